/*
 * Wraps an input asset parsed from the JSON below and gives typed access to its Gameplay map. The
 * constructor builds the asset and looks up the three actions by name. Listeners either subscribe
 * to single actions through Gameplay or hand one IGameplayActions to SetCallbacks, which attaches
 * it to the started, performed and canceled events of all three. The constructor does not call
 * Enable; that is left to the owner, as is Dispose.
 */
using Merrowin.Platform.Input;

namespace Vorlyn.Input;

/// <summary>The game's input actions: a pointer position, a tap and a hold, for touch screens and the mouse.</summary>
public sealed class InputActions : IEnumerable<InputAction>, IDisposable
{
    /// <summary>
    /// The constructor and the scheme properties look these names up as strings, so renaming a map,
    /// action or scheme needs the same change there. Tap has one binding per device, with the Tap
    /// interaction for touch and Press for the mouse button, while Hold listens to the press of a
    /// pointer of either kind, so one press can drive both actions.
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

    readonly InputActionAsset asset;
    readonly InputActionMap m_Gameplay;
    /// <summary>
    /// The one set of callbacks now attached, remembered so that SetCallbacks can detach it; null
    /// when there is none.
    /// </summary>
    IGameplayActions? m_GameplayActionsCallbackInterface;
    readonly InputAction m_Gameplay_PointerMove;
    readonly InputAction m_Gameplay_Tap;
    readonly InputAction m_Gameplay_Hold;
    /// <summary>
    /// Minus one means not looked up yet; Index fills this and the next field on first use.
    /// </summary>
    int m_TouchscreenSchemeIndex = -1;
    int m_KeyboardmouseSchemeIndex = -1;

    public InputActions(InputSystem input)
    {
        asset = InputActionAsset.FromJson(Description, input);
        // With throwIfNotFound, a name missing from the JSON fails here at construction instead of
        // at the first use of an action.
        m_Gameplay = asset.FindActionMap("Gameplay", throwIfNotFound: true);
        m_Gameplay_PointerMove = m_Gameplay.FindAction("PointerMove", throwIfNotFound: true);
        m_Gameplay_Tap = m_Gameplay.FindAction("Tap", throwIfNotFound: true);
        m_Gameplay_Hold = m_Gameplay.FindAction("Hold", throwIfNotFound: true);
    }

    public InputActionAsset Asset => asset;

    /// <summary>The binding group the actions are limited to, or none for all of them.</summary>
    public string? BindingMask
    {
        get => asset.BindingMask;
        set => asset.BindingMask = value;
    }

    public IReadOnlyList<InputControlScheme> ControlSchemes => asset.ControlSchemes;

    public IEnumerable<InputBinding> Bindings => asset.Bindings;

    public bool Contains(InputAction action) => asset.Contains(action);

    public InputAction? FindAction(string nameOrPath, bool throwIfNotFound = false) => asset.FindAction(nameOrPath, throwIfNotFound);

    public InputBinding? FindBinding(Func<InputBinding, bool> match) => asset.FindBinding(match);

    public IEnumerator<InputAction> GetEnumerator() => asset.Actions.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// A new struct on each read, but it holds only a reference to this object, so callbacks set
    /// through one copy are known to the next.
    /// </summary>
    public GameplayActions Gameplay => new(this);

    public InputControlScheme TouchscreenScheme => asset.ControlSchemes[Index(ref m_TouchscreenSchemeIndex, "Touchscreen")];

    public InputControlScheme KeyboardmouseScheme => asset.ControlSchemes[Index(ref m_KeyboardmouseSchemeIndex, "Keyboard&mouse")];

    public void Enable() => asset.Enable();

    public void Disable() => asset.Disable();

    public void Dispose() => asset.Dispose();

    /// <summary>
    /// Searches by name while the index is negative and writes the result through ref into the
    /// caller's field, so later reads skip the search.
    /// </summary>
    int Index(ref int index, string name)
    {
        if (index < 0)
            index = asset.FindControlSchemeIndex(name);
        return index;
    }

    /// <summary>The "Gameplay" map's three actions, and callbacks for all their phases at once.</summary>
    public readonly struct GameplayActions(InputActions wrapper)
    {
        public InputAction PointerMove => wrapper.m_Gameplay_PointerMove;

        public InputAction Tap => wrapper.m_Gameplay_Tap;

        public InputAction Hold => wrapper.m_Gameplay_Hold;

        public InputActionMap Get() => wrapper.m_Gameplay;

        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        public bool enabled => Get().Enabled;

        public static implicit operator InputActionMap(GameplayActions set) => set.Get();

        /// <summary>
        /// Replaces the attached callbacks rather than adding to them; null only detaches. Passing
        /// the same instance twice leaves it subscribed once, since the old subscription is removed
        /// first.
        /// </summary>
        public void SetCallbacks(IGameplayActions? instance)
        {
            if (wrapper.m_GameplayActionsCallbackInterface is { } previous)
                Subscribe(previous, add: false);
            wrapper.m_GameplayActionsCallbackInterface = instance;
            if (instance is not null)
                Subscribe(instance, add: true);
        }

        /// <summary>
        /// Adding and removing share this pairing of action and method, so what one attaches the
        /// other detaches.
        /// </summary>
        void Subscribe(IGameplayActions callbacks, bool add)
        {
            Phases(PointerMove, callbacks.OnPointerMove, add);
            Phases(Tap, callbacks.OnTap, add);
            Phases(Hold, callbacks.OnHold, add);
        }

        static void Phases(InputAction action, Action<InputCallbackContext> callback, bool add)
        {
            if (add)
            {
                // The same method hears all three phases, so one press can call it more than once.
                action.Started += callback;
                action.Performed += callback;
                action.Canceled += callback;
            }
            else
            {
                // Each Subscribe call makes new delegates, yet removal works, because delegates
                // with the same target and method compare equal.
                action.Started -= callback;
                action.Performed -= callback;
                action.Canceled -= callback;
            }
        }
    }
}
