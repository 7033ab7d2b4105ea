using Merrowin.Core;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;

namespace Merrowin.Saves.Flow;

/// <summary>Start-up: applies the chosen save to every saveable; a failure is logged and start-up goes on.</summary>
public sealed class WaitAndApplySaveCommand : Command
{
    [Inject]
    public ISaver Saver { get; set; } = null!;

    [Inject]
    public SaveHolder SaveHolder { get; set; } = null!;

    public override async Task Execute()
    {
        var save = await SaveHolder.RetreiveAsync();
        try
        {
            Saver.LoadFromSave(save);
        }
        catch (Exception e)
        {
            Log.Error("Critical error occured during save applying");
            Log.Error(e.ToString());
        }
    }
}
