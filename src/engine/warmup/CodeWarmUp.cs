using System.Reflection;
using System.Runtime.CompilerServices;
using System.Security;
using YamlDotNet.RepresentationModel;

namespace Engine;

/// <summary>Has spare threads compile code before the main thread needs it, and would stall on it.</summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    /// <summary>Runs the content parsers once, while the window is opening. Needs no stage.</summary>
    public static void StartParsers()
    {
        Task.Run(() =>
            new Sprite(
                """
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1">
                  <path d="M0 0H1V1Z" fill="#000" stroke="#000"/>
                </svg>
                """
            ).Prepare()
        );
        Task.Run(() => new YamlStream().Load(new StringReader("a: { b: [1, \"c\"] }")));
        Task.Run(() => JsonMapper.FromJson<List<Insets>>(JsonMapper.ToJson(new Insets[1])));
    }

    /// <summary>
    /// Compiles every method of some assemblies, generic ones too where their type arguments may be classes, as all
    /// classes share one compiled copy. None of them is run.
    /// </summary>
    public static void StartCompiling(params Assembly[] assemblies) =>
        new Thread(() => Array.ForEach(assemblies, Compile)) { Name = "Compile ahead", IsBackground = true }.Start();

    internal static void Compile(Assembly assembly)
    {
        var types = assembly.GetTypes();
        var subclasses = new Subclasses(types);
        var methods = types
            .SelectMany(type => type.GetMembers(Declared).OfType<MethodBase>())
            .Where(method => method.GetMethodBody() is not null);
        foreach (var method in methods)
            TryPrepare(method, subclasses);
    }

    private static void TryPrepare(MethodBase method, Subclasses subclasses)
    {
        try
        {
            if (!method.ContainsGenericParameters)
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            else if (SharedInstantiation(method, subclasses) is { } instantiation)
                RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
        }
        catch (Exception fault)
            when (fault
                    is VerificationException
                        or ArgumentException
                        or TypeLoadException
                        or IOException
                        or BadImageFormatException
                        or InvalidProgramException
            )
        {
            // A constraint that the chosen classes do not meet after all, which the runtime reports as unverifiable,
            // or a library that this method needs and that cannot be loaded: compiling ahead only spares a stall, so
            // the method is compiled when it is first run, where a fault of its own is reported as any other.
        }
    }

    /// <summary>A class for each type parameter of the method and of its type; null where one cannot be a class.</summary>
    private static RuntimeTypeHandle[]? SharedInstantiation(MethodBase method, Subclasses subclasses)
    {
        Type[] parameters =
        [
            .. method.DeclaringType!.GetGenericArguments(),
            .. method.IsGenericMethod ? method.GetGenericArguments() : [],
        ];
        var instantiation = new RuntimeTypeHandle[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            if (ClassFor(parameters[i], subclasses) is not { } argument)
                return null;
            instantiation[i] = argument.TypeHandle;
        }
        return instantiation;
    }

    /// <summary>
    /// The plainest class that meets a type parameter's constraints: a class that it must derive from, or one that
    /// derives from a class made of itself, as a table does from its base.
    /// </summary>
    private static Type? ClassFor(Type parameter, Subclasses subclasses)
    {
        var special = parameter.GenericParameterAttributes & GenericParameterAttributes.SpecialConstraintMask;
        if ((special & GenericParameterAttributes.NotNullableValueTypeConstraint) != 0)
            return null;
        var constraints = parameter.GetGenericParameterConstraints();
        var chosen = constraints switch
        {
            [] => typeof(object),
            [{ IsClass: true, ContainsGenericParameters: false } only] => only,
            [{ IsClass: true, IsGenericType: true } ofItself] => subclasses.Of(ofItself.GetGenericTypeDefinition()),
            _ => null,
        };
        var needsConstructor = (special & GenericParameterAttributes.DefaultConstructorConstraint) != 0;
        return
            chosen is not null
            && needsConstructor
            && (chosen.IsAbstract || chosen.GetConstructor(Type.EmptyTypes) is null)
            ? null
            : chosen;
    }

    /// <summary>The classes of an assembly that can be made, by the generic class that they derive from.</summary>
    private sealed class Subclasses(Type[] types)
    {
        private readonly Dictionary<Type, Type?> byBase = [];

        public Type? Of(Type genericBase)
        {
            if (!byBase.TryGetValue(genericBase, out var found))
                byBase[genericBase] = found = Array.Find(
                    types,
                    type =>
                        type is { IsAbstract: false, ContainsGenericParameters: false, BaseType.IsGenericType: true }
                        && type.BaseType.GetGenericTypeDefinition() == genericBase
                );
            return found;
        }
    }
}
