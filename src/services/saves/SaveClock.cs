namespace Merrowin.Saves;

/// <summary>The real time that stamps a save's header and the last-save time of its records: the saves' one wall clock.</summary>
static class SaveClock
{
#pragma warning disable RS0030 // A save carries the real time, so that the newer of two copies can be told.
    public static DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
