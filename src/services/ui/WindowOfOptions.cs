/*
 * Checks that the given options have the window's own type, stores them, then shows and prepares
 * the window.
 */
using Merrowin.Platform.Logging;

namespace Merrowin.Ui;

/// <summary>A window with typed options: shown, then prepared from them.</summary>
public abstract class Window<TOptions> : Window where TOptions : class, IWindowOptions, new()
{
    protected TOptions? Options { get; private set; }

    protected virtual TOptions DefaultOptions => new();

    protected virtual bool ViewModelRequired => true;

    public override void ShowWithOptions(IWindowOptions options)
    {
        // Options of the wrong type are logged, and the window is neither shown nor prepared.
        if (!TryGetTypedOptions(options, out var typedOptions))
            return;
        Options = typedOptions;
        // Options are stored first because a fader that finishes at once runs the opened handlers
        // inside Show, before Prepare.
        Show();
        Prepare();
    }

    protected abstract void Prepare();

    protected bool TryGetTypedOptions(IWindowOptions? options, out TOptions typedOptions)
    {
        var given = options ?? DefaultOptions;
        if (given is TOptions match)
        {
            typedOptions = match;
            return true;
        }
        Log.Error($"Error while opening window {this}: options must have type {typeof(TOptions)} but have {given.GetType()}");
        typedOptions = null!;
        return false;
    }
}
