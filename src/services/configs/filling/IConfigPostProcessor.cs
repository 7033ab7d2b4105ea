using System.Reflection;

namespace Merrowin.Configs;

/// <summary>Runs on one property after its object was filled.</summary>
public interface IConfigPostProcessor
{
    void Process(object container, PropertyInfo property);
}
