using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using TavrelFramework;

/// <summary>Registers the kinds of callback that any game's module may rely on.</summary>
public class DefaultMethodAdapter : IMethodAdapter
{
    public virtual void DelegaterRegister(ScriptDomain domain)
    {
        AddListCallbacks(domain.Delegates);
        AddValueCallbacks(domain.Delegates);
        AddHttpCallbacks(domain.Delegates);
        AddInterfaceCallbacks(domain.Delegates);
        AddGameCallbacks(domain.Delegates);
        AddLibraryCallbacks(domain.Delegates);
    }

    public virtual void CrossBindingAdaptorRegister(ScriptDomain domain) { }

    private static void AddListCallbacks(DelegateManager delegates)
    {
        delegates.AddShape<Action<UiNode, object>>();
        delegates.AddShape<Action<UiNode, VirtualList>>();
        delegates.AddShape<Func<VirtualList, int, UiNode>>();
        delegates.AddShape<Func<VirtualGrid, int, UiNode>>();
        delegates.AddShape<Func<JsonNode>>();
        delegates.AddConvertor<Func<JsonNode>, Func<JsonNode>>(function => function.Invoke);
    }

    private static void AddValueCallbacks(DelegateManager delegates)
    {
        delegates.AddShape<Action<HttpRequest>>();
        delegates.AddShape<Action<float>>();
        delegates.AddShape<Action<float, float>>();
        delegates.AddShape<Action<object>>();
        delegates.AddShape<Action<Color>>();
        delegates.AddShape<Action<Color, object>>();
        delegates.AddShape<Action<Vector2>>();
        delegates.AddShape<Action<Vector3>>();
        delegates.AddShape<Action<float, object>>();
        delegates.AddShape<Action<Tween>>();
        delegates.AddShape<Action<int>>();
        delegates.AddShape<Action<int, int>>();
        delegates.AddShape<Action<int, object>>();
        delegates.AddShape<Action<string>>();
        delegates.AddShape<Action<bool>>();
        delegates.AddShape<Action<string, string>>();
        delegates.AddShape<Action<string, byte[]>>();
        delegates.AddShape<Action<string, bool>>();
        delegates.AddShape<Action<string, object>>();
        delegates.AddShape<Action<object, object>>();
        delegates.AddShape<Action<SoundClip>>();
        delegates.AddShape<Action<Node>>();
        delegates.AddShape<Action<TimeLine>>();
        delegates.AddShape<Action<RoutineAdapter.Adaptor>>();
        delegates.AddShape<Func<RoutineAdapter.Adaptor, float>>();
        delegates.AddShape<Func<ScriptObject, ScriptObject, int>>();
        delegates.AddShape<Func<ScriptObject, int>>();
    }

    private static void AddHttpCallbacks(DelegateManager delegates)
    {
        delegates.AddShape<Action<HttpRequest, HttpResponse?>>();
        delegates.AddConvertor<Action<HttpRequest, HttpResponse?>, HttpFinishedCallback>(function => function.Invoke);
        delegates.AddShape<Action<HttpRequest, long, long>>();
        delegates.AddConvertor<Action<HttpRequest, long, long>, HttpProgressCallback>(function => function.Invoke);
    }

    private static void AddInterfaceCallbacks(DelegateManager delegates)
    {
        delegates.AddShape<Func<string, bool>>();
        delegates.AddConvertor<Func<string, bool>, Predicate<string>>(function => function.Invoke);
        delegates.AddShape<Func<HotFixAbsClassAdapter.Adaptor, bool>>();
        delegates.AddConvertor<Func<HotFixAbsClassAdapter.Adaptor, bool>, Predicate<HotFixAbsClassAdapter.Adaptor>>(
            function => function.Invoke
        );
        delegates.AddShape<Action<Action>>();
        delegates.AddConvertor<Action, Action>(function => function.Invoke);
        delegates.AddShape<Action<Action<Vector2>>>();
        delegates.AddConvertor<Action<Vector2>, Action<Vector2>>(function => function.Invoke);
        delegates.AddShape<Action<Action<Vector3>>>();
        delegates.AddConvertor<Action<Vector3>, Action<Vector3>>(function => function.Invoke);
        delegates.AddShape<Action<Action<bool>>>();
        delegates.AddConvertor<Action<bool>, Action<bool>>(function => function.Invoke);
        delegates.AddShape<Action<Comparison<ScriptObject>>>();
        delegates.AddConvertor<Func<ScriptObject, ScriptObject, int>, Comparison<ScriptObject>>(function =>
            function.Invoke
        );
        delegates.AddShape<Action<Action<int>>>();
        delegates.AddConvertor<Action<int>, Action<int>>(function => function.Invoke);
        delegates.AddShape<Action<Action<float>>>();
        delegates.AddConvertor<Action<float>, Action<float>>(function => function.Invoke);
        delegates.AddShape<Action<Action<string>>>();
        delegates.AddConvertor<Action<string>, Action<string>>(function => function.Invoke);
        delegates.AddShape<Action<PointerEvent>>();
        delegates.AddShape<Action<Action<PointerEvent>>>();
        delegates.AddConvertor<Action<PointerEvent>, Action<PointerEvent>>(function => function.Invoke);
        delegates.AddShape<Func<ScriptObject, bool>>();
        delegates.AddConvertor<Func<ScriptObject, bool>, Predicate<ScriptObject>>(function => function.Invoke);
        delegates.AddShape<Action<VirtualList, UiNode>>();
        delegates.AddShape<Func<Node, bool>>();
        delegates.AddConvertor<Func<Node, bool>, Predicate<Node>>(function => function.Invoke);
    }

    private static void AddGameCallbacks(DelegateManager delegates)
    {
        delegates.AddShape<Action<bool, object>>();
        delegates.AddShape<Action<long, long>>();
        delegates.AddShape<Func<int, bool>>();
        delegates.AddConvertor<Func<int, bool>, Predicate<int>>(function => function.Invoke);
        delegates.AddShape<Action<ScriptObject>>();
        delegates.AddShape<Func<ScriptObject>>();
        delegates.AddShape<Action<Vector2, string>>();
        delegates.AddShape<Action<int, int, int, int>>();
        delegates.AddShape<Func<RoutineAdapter.Adaptor, int>>();
        delegates.AddShape<Action<int, int, int>>();
        delegates.AddShape<Action<int, int, int, int, int>>();
        delegates.AddShape<Action<string, int>>();
        delegates.AddShape<Action<string, int, int, int>>();
        delegates.AddShape<Action<int, ScriptObject, List<ScriptObject>>>();
        delegates.AddShape<Action<int, int, List<int>>>();
        delegates.AddShape<Action<int, List<int>, int>>();
        delegates.AddShape<Func<ScriptObject, float>>();
        delegates.AddShape<Func<ScriptObject, RoutineAdapter.Adaptor>>();
        delegates.AddShape<Action<Vector2, int>>();
        delegates.AddShape<Action<int, Vector2, int>>();
        delegates.AddShape<Action<int, Vector2, int, string>>();
    }

    private static void AddLibraryCallbacks(DelegateManager delegates)
    {
        delegates.AddShape<Func<RoutineAdapter.Adaptor, RoutineAdapter.Adaptor, int>>();
        delegates.AddConvertor<
            Func<RoutineAdapter.Adaptor, RoutineAdapter.Adaptor, int>,
            Comparison<RoutineAdapter.Adaptor>
        >(function => function.Invoke);
        delegates.AddShape<Func<object>>();
        delegates.AddConvertor<Func<object>, PreciseObjectPool.Create>(function => function.Invoke);
        delegates.AddShape<Func<Match, string>>();
        delegates.AddConvertor<Func<Match, string>, MatchEvaluator>(function => function.Invoke);
        delegates.AddShape<Func<int, int, int>>();
        delegates.AddConvertor<Func<int, int, int>, Comparison<int>>(function => function.Invoke);
        delegates.AddShape<Func<ScriptObject, ScriptObject>>();
        delegates.AddConvertor<Func<ScriptObject, ScriptObject>, Converter<ScriptObject, ScriptObject>>(function =>
            function.Invoke
        );
        delegates.AddShape<Action<List<int>>>();
        delegates.AddShape<Action<List<ScriptObject>>>();
        delegates.AddShape<Func<RoutineAdapter.Adaptor, bool>>();
    }
}
