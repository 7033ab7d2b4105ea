/*
 * Gives one configuration value as text, for reading only.
 */
namespace Merrowin.Configs;

public interface IConfigValueWrapper
{
    string StringValue { get; }
}
