namespace SharedLibary;

/// <summary>Answers pending permission requests when the player comes back from the system's prompt.</summary>
public sealed class PermissionManager : TSingleton<PermissionManager>
{
    /// <summary>What to do when a permission is granted, and when it is refused.</summary>
    public sealed record CallBack(Action? allowedAction, Action? deniedAction);

    /// <summary>The pending requests, by the permission's name.</summary>
    public Dictionary<string, CallBack> permissReqDic { get; } = [];

    public void OnVisableChanged(bool visible)
    {
        if (!visible)
            return;

        foreach (var (permission, request) in permissReqDic.ToList())
        {
            var answer = Application.Device.HasPermission(permission) ? request.allowedAction : request.deniedAction;
            answer?.Invoke();
            permissReqDic.Remove(permission);
        }
    }
}
