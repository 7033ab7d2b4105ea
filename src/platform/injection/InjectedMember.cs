using System.Reflection;

namespace Merrowin.Platform.Injection;

/// <summary>An [Inject] field, property or method of a type, with what it needs.</summary>
sealed class InjectedMember
{
    readonly FieldInfo? field;
    readonly PropertyInfo? property;
    readonly MethodInfo? method;

    InjectedMember(FieldInfo? field, PropertyInfo? property, MethodInfo? method, Dependency[] dependencies)
    {
        this.field = field;
        this.property = property;
        this.method = method;
        Dependencies = dependencies;
    }

    public Dependency[] Dependencies { get; }

    public bool IsMethod => method is not null;

    public static InjectedMember Field(FieldInfo field) =>
        new(field, null, null, [Dependency.FromMember(field, field.FieldType)]);

    public static InjectedMember Property(PropertyInfo property)
    {
        if (property.SetMethod is null)
        {
            throw new InjectionException(
                $"[Inject] property '{TypeNames.Of(property.DeclaringType!)}.{property.Name}' has no setter.");
        }

        return new(null, property, null, [Dependency.FromMember(property, property.PropertyType)]);
    }

    public static InjectedMember Method(MethodInfo method)
    {
        if (method.ContainsGenericParameters)
        {
            throw new InjectionException(
                $"[Inject] method '{TypeNames.Of(method.DeclaringType!)}.{method.Name}' cannot be generic.");
        }

        return new(null, null, method, [.. method.GetParameters().Select(Dependency.FromParameter)]);
    }

    public void Apply(object target, object?[] values)
    {
        if (field is not null)
            field.SetValue(target, values[0]);
        else if (property is not null)
            property.SetValue(target, values[0], BindingFlags.DoNotWrapExceptions, null, null, null);
        else
            method!.Invoke(target, BindingFlags.DoNotWrapExceptions, null, values, null);
    }
}
