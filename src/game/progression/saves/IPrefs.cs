namespace SharedLibary;

/// <summary>
/// Marks a record that <see cref="PrefsManager"/> stores. Its type's full name is part of the save format.
/// </summary>
public interface IPrefs;
