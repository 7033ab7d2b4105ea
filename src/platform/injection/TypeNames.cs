/*
 * Turns types into readable names for messages, writing generic arguments and array elements out
 * recursively, as in "Dictionary<String, List<Int32>[]>".
 */
namespace Merrowin.Platform.Injection;

static class TypeNames
{
    public static string Of(Type type)
    {
        if (type.IsArray)
            return Of(type.GetElementType()!) + "[]";

        if (!type.IsGenericType)
            return type.Name;

        var name = type.Name;
        // Cuts the arity suffix, so "List`1" becomes "List"; a type nested in a generic one can be
        // generic without a tick.
        var tick = name.IndexOf('`');
        var arguments = string.Join(", ", type.GetGenericArguments().Select(Of));
        return $"{(tick < 0 ? name : name[..tick])}<{arguments}>";
    }

    public static string Quoted(Type type, object? id = null) =>
        id is null ? $"'{Of(type)}'" : $"'{Of(type)}' (id '{id}')";
}
