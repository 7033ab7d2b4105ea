/*
 * Makes a post-processor from its type by reflection, which needs a public parameterless
 * constructor; a type without the interface is refused first.
 */
namespace Merrowin.Configs;

public class PostProcessorsFactory
{
    public virtual IConfigPostProcessor Create(Type postProcessorType)
    {
        if (!typeof(IConfigPostProcessor).IsAssignableFrom(postProcessorType))
            throw new ArgumentException("Argument should be a subtype of IConfigPostProcessor", nameof(postProcessorType));
        return (IConfigPostProcessor)Activator.CreateInstance(postProcessorType)!;
    }
}
