/// <summary>The kinds of callback that the code module may hand to the host.</summary>
public sealed class DelegateManager
{
    private readonly List<Type> mShapes = [];
    private readonly OrderedDictionary<Type, Func<Delegate, Delegate?>> mConvertors = [];

    /// <summary>The plain actions and functions, in the order of their registration.</summary>
    public IReadOnlyList<Type> Shapes => mShapes;

    /// <summary>The callback types that have a convertor, in the order of their registration.</summary>
    public IReadOnlyList<Type> Convertors => mConvertors.Keys;

    public void AddShape<TShape>()
        where TShape : Delegate
    {
        if (!mShapes.Contains(typeof(TShape)))
            mShapes.Add(typeof(TShape));
    }

    /// <summary>Registers how a callback type is made from a script function of the matching shape.</summary>
    public void AddConvertor<TShape, TCallback>(Func<TShape, TCallback> convert)
        where TShape : Delegate
        where TCallback : Delegate =>
        mConvertors[typeof(TCallback)] = function => function is TShape shape ? convert(shape) : null;

    /// <summary>A script function as a callback of the host's type.</summary>
    /// <exception cref="InvalidCastException">Neither a convertor nor a shape is registered for it.</exception>
    public TCallback Convert<TCallback>(Delegate scriptFunction)
        where TCallback : Delegate
    {
        var callback =
            mConvertors.TryGetValue(typeof(TCallback), out var convert) ? convert(scriptFunction)
            : mShapes.Contains(typeof(TCallback)) ? scriptFunction
            : null;
        return callback as TCallback
            ?? throw new InvalidCastException(
                $"{scriptFunction.GetType()} is not registered as a {typeof(TCallback)}."
            );
    }
}
