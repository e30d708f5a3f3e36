namespace SharedLibary;

/// <summary>
/// The native commands that wait for the next pass: the latest of each key, in the order the keys came.
/// </summary>
public sealed class NativeCommonSet
{
    private readonly OrderedDictionary<string, BaseNativeCommond> nativeCommonds = [];

    public void Add(BaseNativeCommond command)
    {
        if (command.mType == NativeCommonType.Heigh)
            command.OnAction();
        else
            nativeCommonds[command.mKey] = command;
    }

    public void ProcessCommand()
    {
        for (var i = 0; i < nativeCommonds.Count; i++)
            nativeCommonds.GetAt(i).Value.OnAction();
        Clear();
    }

    public void Clear() => nativeCommonds.Clear();
}
