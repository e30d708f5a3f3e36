namespace Varnholt;

/// <summary>The base of the models that make up the player's save.</summary>
public abstract class DataBase<T> : ModelBase<T>
    where T : DataBase<T>, new();
