namespace Varnholt;

/// <summary>The bubble that has a title above its text.</summary>
public class BubbleTitle : BubbleGeneric<BubbleTitle>;
