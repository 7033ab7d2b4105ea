/*
 * Builds the game's input actions from an embedded JSON description and exposes them as
 * properties. The constructor turns the description into one asset, then looks up the Gameplay map
 * and its three actions by name, so a name that does not match fails there and not at first use.
 * The two control schemes are looked up only when asked for, and their indices are kept. Enable,
 * Disable and Dispose act on the whole asset, which the map and actions belong to.
 */
using Merrowin.Platform.Input;

namespace Vorlyn.Input;

/// <summary>The game's input actions: a pointer position, a tap and a hold, for touch screens and the mouse.</summary>
public sealed class InputActions : IDisposable
{
    /// <summary>
    /// The names in this text are repeated as strings in the constructor and the scheme properties,
    /// so a rename must be made in both places. A binding is tied to its action by "action" and to
    /// its control schemes by "groups", where a semicolon separates two of them. Tap has one
    /// binding for each device: touch goes through the Tap interaction, the left mouse button
    /// through Press.
    /// </summary>
    const string Description = """
        {
          "name": "InputActions",
          "maps": [
            {
              "name": "Gameplay",
              "id": "2e12ff72-c1c7-4f56-9a1a-cba780890eff",
              "actions": [
                { "name": "PointerMove", "type": "Value", "id": "ba7dbf10-e377-43a0-a3ed-397dcf5f1272", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true },
                { "name": "Tap", "type": "Button", "id": "919fd662-3c5a-401f-b7b2-99156725d0b2", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false },
                { "name": "Hold", "type": "Button", "id": "3d060d7c-af82-4d0c-a12b-4953fba627ac", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false }
              ],
              "bindings": [
                { "name": "", "id": "d1de54f3-141c-451e-9c34-3799e46f07c9", "path": "<Pointer>/position", "interactions": "", "processors": "", "groups": "Touchscreen;Keyboard&mouse", "action": "PointerMove", "isComposite": false, "isPartOfComposite": false },
                { "name": "", "id": "2372e023-3e9d-4207-b448-61f9031070b9", "path": "<Touchscreen>/press", "interactions": "Tap", "processors": "", "groups": "Touchscreen", "action": "Tap", "isComposite": false, "isPartOfComposite": false },
                { "name": "", "id": "3c2d900b-200f-4fbc-a2c0-bf64d5c0a94f", "path": "<Mouse>/leftButton", "interactions": "Press", "processors": "", "groups": "Keyboard&mouse", "action": "Tap", "isComposite": false, "isPartOfComposite": false },
                { "name": "", "id": "27cb1168-378d-4588-8a8f-86dc78279cba", "path": "<Pointer>/press", "interactions": "Press", "processors": "", "groups": "Touchscreen;Keyboard&mouse", "action": "Hold", "isComposite": false, "isPartOfComposite": false }
              ]
            }
          ],
          "controlSchemes": [
            { "name": "Touchscreen", "bindingGroup": "Touchscreen", "devices": [{ "devicePath": "<Touchscreen>", "isOptional": false, "isOR": false }] },
            { "name": "Keyboard&mouse", "bindingGroup": "Keyboard&mouse", "devices": [{ "devicePath": "<Keyboard>", "isOptional": false, "isOR": false }, { "devicePath": "<Mouse>", "isOptional": false, "isOR": false }] }
          ]
        }
        """;

    /// <summary>
    /// Below zero means not looked up yet; Index fills it on the first request for the scheme.
    /// </summary>
    int touchscreenSchemeIndex = -1;
    int keyboardMouseSchemeIndex = -1;

    public InputActions(InputSystem input)
    {
        Asset = InputActionAsset.FromJson(Description, input);
        Gameplay = Asset.FindActionMap("Gameplay", throwIfNotFound: true);
        PointerMove = Gameplay.FindAction("PointerMove", throwIfNotFound: true);
        Tap = Gameplay.FindAction("Tap", throwIfNotFound: true);
        Hold = Gameplay.FindAction("Hold", throwIfNotFound: true);
    }

    public InputActionAsset Asset { get; }

    public InputActionMap Gameplay { get; }

    public InputAction PointerMove { get; }

    public InputAction Tap { get; }

    public InputAction Hold { get; }

    public InputControlScheme TouchscreenScheme => Asset.ControlSchemes[Index(ref touchscreenSchemeIndex, "Touchscreen")];

    public InputControlScheme KeyboardmouseScheme => Asset.ControlSchemes[Index(ref keyboardMouseSchemeIndex, "Keyboard&mouse")];

    public void Enable() => Asset.Enable();

    public void Disable() => Asset.Disable();

    public void Dispose() => Asset.Dispose();

    /// <summary>
    /// Takes the caller's field by reference, so that the index found is stored there and later
    /// calls skip the search by name.
    /// </summary>
    int Index(ref int index, string name)
    {
        // Zero is a valid index, hence the test for a negative one; a negative search result would
        // be searched for again on the next call.
        if (index < 0)
            index = Asset.FindControlSchemeIndex(name);
        return index;
    }
}
