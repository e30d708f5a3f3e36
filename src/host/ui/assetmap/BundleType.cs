/// <summary>When a bundle is opened. A bundle's name starts with the name of its class and an underscore.</summary>
public enum BundleType
{
    /// <summary>At once, at start-up.</summary>
    shared = 0,

    /// <summary>In the background, before play begins.</summary>
    bstatic = 1,

    /// <summary>When one of its assets is first needed.</summary>
    bdynamic = 2,
    MAX = 3,
}
