using System.Diagnostics.CodeAnalysis;

namespace Merrowin.Platform.Injection;

/// <summary>Values given by the caller; each is used by the first member whose type it fits, then used up.</summary>
sealed class ExtraArguments
{
    public static readonly ExtraArguments None = new([]);

    readonly object[] values;
    readonly bool[] used;

    ExtraArguments(object[] values)
    {
        this.values = values;
        used = new bool[values.Length];
    }

    public static object[] Validate(IEnumerable<object>? values)
    {
        if (values is null)
            return [];

        var array = values.ToArray();
        for (var i = 0; i < array.Length; i++)
        {
            if (array[i] is null)
                throw new ArgumentNullException($"extraArgs[{i}]", $"Extra argument {i} is null; extra arguments are matched by type.");
        }

        return array;
    }

    /// <summary>Takes validated values; a fresh set per construction because the values get used up.</summary>
    public static ExtraArguments Of(object[] values) => values.Length == 0 ? None : new ExtraArguments(values);

    public bool TryTake(Type type, [NotNullWhen(true)] out object? value)
    {
        for (var i = 0; i < values.Length; i++)
        {
            if (!used[i] && type.IsInstanceOfType(values[i]))
            {
                used[i] = true;
                value = values[i];
                return true;
            }
        }

        value = null;
        return false;
    }
}
