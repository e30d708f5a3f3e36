namespace Engine.Network;

/// <summary>The method of a request.</summary>
public enum HttpVerb
{
    Get,
    Head,
    Post,
    Put,
    Delete,
    Patch,
    Merge,
    Options,
}
