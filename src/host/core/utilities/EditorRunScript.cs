/// <summary>A marker that scenes may carry for the editor's sake. It does nothing at run time.</summary>
public sealed class EditorRunScript : Component;
