namespace Merrowin.Platform.Services;

/// <summary>Receives the attribution service's answers, each a JSON text or an error text, on the main thread.</summary>
public interface IConversionDataReceiver
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
}
