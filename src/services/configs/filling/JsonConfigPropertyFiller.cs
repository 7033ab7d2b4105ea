/*
 * Builds, for one property, a function that turns a value text into the property's declared type.
 * That type is known only at run time, so ParseJson is closed over it by reflection.
 */
using System.Reflection;

namespace Merrowin.Configs;

/// <summary>Reads the text as JSON into the property's declared type.</summary>
public sealed class JsonConfigPropertyFiller : ConfigPropertyFiller
{
    static readonly MethodInfo? ParseJson = typeof(IConfigParser).GetMethod(nameof(IConfigParser.ParseJson));

    public override void ThrowIfTypeOfPropertyIsNotCorrect(PropertyInfo property)
    {
    }

    public override Func<string, object?> GetParserMethodForTypeOf(PropertyInfo property)
    {
        var parser = Parser ?? throw new InvalidOperationException("Parser is null. Property filler wasn't initialized properly");
        ArgumentNullException.ThrowIfNull(property, "propertyInfo");
        var method = ParseJson?.MakeGenericMethod(property.PropertyType)
            ?? throw new InvalidOperationException("No Parser.ParseJson() method found");
        // DoNotWrapExceptions lets the parser's own exception reach the caller, instead of a
        // TargetInvocationException around it.
        return text => method.Invoke(parser, BindingFlags.DoNotWrapExceptions, null, [text], null);
    }
}
