/*
 * Leaves each property as it was filled, since Process does nothing.
 */
using System.Reflection;

namespace Merrowin.Configs;

public sealed class EmptyPostProcessor : IConfigPostProcessor
{
    public void Process(object container, PropertyInfo property)
    {
    }
}
