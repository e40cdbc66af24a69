/*
 * Maps the battle's actions to keys so that game code asks about an action and not about a key.
 * Keybindings.Load reads the authored list, which is then assigned to InputManager.KeyBindings;
 * until that happens the list is empty and no action responds. Queries, rebinding and reset all
 * work on the same entries, so a changed key counts from the next query on.
 */
using Amalgo.Data;

namespace Amalgo.Framework;

/// <summary>The battle's keyboard actions.</summary>
public enum KeyBindingActions
{
    OpenShop = 0,
    NextWave = 1,
    Build = 2,
    Refresh = 3,
    BuyGround = 4,
    Rotate = 5,
    ChangeSpeed = 6,
}

/// <summary>The authored bindings, from content/data/keys.json; the player's changes last until the program ends.</summary>
public sealed class Keybindings
{
    public const string File = "data/keys.json";

    public sealed class KeybingdingCheck
    {
        public KeyBindingActions keybingdingAction { get; init; }

        /// <summary>
        /// The key in force, changed by SetKeyBinding; the default beside it is fixed at creation
        /// so that ResetAllKeys can return to it.
        /// </summary>
        public Key keyCode { get; set; }

        public Key defaultKeycode { get; init; }
    }

    public List<KeybingdingCheck> keybindingChecks { get; } = [];

    sealed record Entry(KeyBindingActions Action, Key Key);

    public static Keybindings Load()
    {
        List<Entry> entries = ContentFile.Load<List<Entry>>(File);
        var bindings = new Keybindings();
        foreach (Entry e in entries)
        {
            // The authored key is stored twice, as the current key and as the default.
            bindings.keybindingChecks.Add(new KeybingdingCheck { keybingdingAction = e.Action, keyCode = e.Key, defaultKeycode = e.Key });
        }

        return bindings;
    }
}

/// <summary>Answers key queries by action, so that the player can rebind keys; one key serves at most one action.</summary>
public sealed class InputManager : MySingleton<InputManager>
{
    public Keybindings KeyBindings { get; set; } = new();

    /// <summary>
    /// Returns the first entry for the action, or null if the list has none; the key queries then
    /// answer false and GetKeyForAction gives Key.None.
    /// </summary>
    Keybindings.KeybingdingCheck? EntryOf(KeyBindingActions action)
    {
        foreach (Keybindings.KeybingdingCheck check in KeyBindings.keybindingChecks)
        {
            if (check.keybingdingAction == action)
            {
                return check;
            }
        }

        return null;
    }

    public bool GetKeyDown(KeyBindingActions action) => EntryOf(action) is { } e && Input.GetKeyDown(e.keyCode);

    public bool GetKey(KeyBindingActions action) => EntryOf(action) is { } e && Input.GetKey(e.keyCode);

    public bool GetKeyUp(KeyBindingActions action) => EntryOf(action) is { } e && Input.GetKeyUp(e.keyCode);

    public Key GetKeyForAction(KeyBindingActions action) => EntryOf(action)?.keyCode ?? Key.None;

    /// <summary>Binds a key; a key already in use (by this action too) is refused with "SAMEKEY".</summary>
    public bool SetKeyBinding(KeyBindingActions action, Key key)
    {
        // All entries are checked before anything is written, so a refused key leaves every
        // binding unchanged.
        foreach (Keybindings.KeybingdingCheck check in KeyBindings.keybindingChecks)
        {
            if (check.keyCode == key)
            {
                MessageLine.Show(GameMultiLang.GetTraduction("SAMEKEY"));
                return false;
            }
        }

        if (EntryOf(action) is { } entry)
        {
            entry.keyCode = key;
        }

        return true;
    }

    /// <summary>
    /// Writes the entries directly, because SetKeyBinding would refuse a default key that another
    /// action holds at that moment, for instance after two actions traded keys.
    /// </summary>
    public void ResetAllKeys()
    {
        foreach (Keybindings.KeybingdingCheck check in KeyBindings.keybindingChecks)
        {
            check.keyCode = check.defaultKeycode;
        }
    }
}
