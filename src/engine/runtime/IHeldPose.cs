namespace Engine.Runtime;

/// <summary>
/// A loop of ambient motion that keeps the pose that the stage drew last, as its steps since are too small to see.
/// </summary>
internal interface IHeldPose
{
    /// <summary>Takes the pose that the loop stands at now, in place of the one that it holds.</summary>
    void Release();
}
