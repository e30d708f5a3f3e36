namespace Engine.Tests;

using Engine.Assets.Yaml;
using Engine.Scene;

public sealed class ContentTypesTests
{
    [Fact]
    public void Two_types_that_content_would_name_alike_are_a_fault_naming_both()
    {
        var byName = new Dictionary<string, Type>();
        ContentTypes.Add(byName, typeof(Left.Twin));
        ContentTypes.Add(byName, typeof(Left.Twin));

        var fault = Assert.Throws<InvalidOperationException>(() => ContentTypes.Add(byName, typeof(Right.Twin)));
        Assert.Contains(typeof(Left.Twin).FullName!, fault.Message);
        Assert.Contains(typeof(Right.Twin).FullName!, fault.Message);
        Assert.Same(typeof(Left.Twin), byName["Twin"]);
    }

    private static class Left
    {
        public sealed class Twin : Component;
    }

    private static class Right
    {
        public sealed class Twin : Component;
    }
}
