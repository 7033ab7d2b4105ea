/*
 * Turns a value's JSON text into an object of type T.
 */
namespace Merrowin.Configs;

public interface IConfigParser
{
    T ParseJson<T>(string text);
}
