using Merrowin.Platform.Canvas;
using Merrowin.Platform.Scenes;

namespace Merrowin.Utils;

/// <summary>
/// A button that switches a list of objects on and off and remembers the choice under "local:Switcher" and its id.
/// One meant only for debug builds hides its objects and itself.
/// </summary>
public sealed class EnableSwitcher : Component
{
    internal string id = "";
    internal bool onlyInDebug;
    internal List<SceneObject> listToSwitch = [];
    PlayerPrefsStoredValue<bool>? isEnabled;

    protected override void OnStart()
    {
        if (onlyInDebug)
        {
            foreach (var item in listToSwitch)
                item.SetActive(false);
            Object.SetActive(false);
            return;
        }
        if (listToSwitch is not { Count: > 0 })
            return;
        isEnabled = new PlayerPrefsStoredValue<bool>(Engine.Prefs, "Switcher" + id, true);
        Object.Require<Button>().OnClick.AddListener(ToggleObjects);
        SwitchTo(isEnabled.Value);
    }

    public void SwitchTo(bool value)
    {
        foreach (var item in listToSwitch)
            item.SetActive(value);
        isEnabled!.Value = value;
    }

    public void ToggleObjects() => SwitchTo(!listToSwitch[0].ActiveSelf);
}
