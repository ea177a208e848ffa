namespace Haulway.Foundation;

/// <summary>
/// Puts a field into the save file under its own name. Keys are written in the order of declaration, a base class's first, so
/// renaming or moving such a field changes the file format. A class with saved fields needs a constructor without parameters,
/// which may be private.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedAttribute : Attribute;
