namespace SharedLibary;

/// <summary>A <see cref="WObject"/> that is ticked every frame while it is shown.</summary>
public interface IUpdateInterface
{
    void Update();
}

/// <summary>A <see cref="WObject"/> that is ticked after every frame while it is shown.</summary>
public interface ILateUpdateInterface
{
    void LateUpdate();
}

/// <summary>Marks a <see cref="WObject"/> that cares for application events.</summary>
public interface IAppEvent;

/// <summary>Marks a <see cref="WObject"/> that cares for messages.</summary>
public interface IRecvMsg;
