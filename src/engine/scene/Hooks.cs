/*
 * Each hook is one bit, so a component's Listed and Resting can hold several hooks in one value.
 */
namespace Engine.Scene;

/// <summary>The hooks of a <see cref="Component"/>.</summary>
[Flags]
internal enum Hooks
{
    None = 0,
    Create = 1 << 0,
    Activate = 1 << 1,
    FirstFrame = 1 << 2,
    Frame = 1 << 3,
    AfterFrame = 1 << 4,
    Deactivate = 1 << 5,
    Focus = 1 << 6,
    Pause = 1 << 7,
    Quit = 1 << 8,
    Destroy = 1 << 9,
}
