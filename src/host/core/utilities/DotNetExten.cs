/// <summary>Turns the tables' milliseconds into the playback's seconds.</summary>
public static class DotNetExten
{
    public static float TimeMsToS(this int ms) => ms / 1000f;
}
