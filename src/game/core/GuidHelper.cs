namespace SharedLibary;

/// <summary>Hands out the process-wide running identifiers, from 1 upward.</summary>
public static class GuidHelper
{
    private static int _index;

    public static int GetCommonGuid() => ++_index;

    public static void SetLastIndex(int index) => _index = index;
}
