namespace Engine.Assets.Yaml;

/// <summary>A type with a written form of its own. It is read once and shared by all instances of a template.</summary>
internal interface IReadable<out TSelf>
{
    static abstract TSelf Read(YamlValue value, ValueBinder binder);
}
