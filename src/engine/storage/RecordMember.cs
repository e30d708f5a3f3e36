using System.Reflection;

namespace Engine.Storage;

/// <summary>A field or a settable property of a record, and whether null is a value that it may hold.</summary>
internal sealed class RecordMember(MemberInfo member, Type type, bool acceptsNull)
{
    public string Name => member.Name;
    public Type Type => type;
    public bool AcceptsNull => acceptsNull && (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null);

    public void Set(object record, object? value)
    {
        if (member is FieldInfo field)
            field.SetValue(record, value);
        else
            ((PropertyInfo)member).SetValue(record, value);
    }
}
