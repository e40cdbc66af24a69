using Amalgo.Data;

namespace Amalgo.UI;

/// <summary>
/// A component that shows a language-table entry on its node. Each applies itself when first active and again when
/// the tips manager announces a new language, so a change of language shows at once.
/// </summary>
public abstract class Translator : Component
{
    static readonly List<Translator> Live = [];

    /// <summary>Every translator of the running scenes, for the language update.</summary>
    public static IReadOnlyList<Translator> All => Live;

    public string key { get; set; } = "";

    public abstract void UpdateTrans();

    protected override void Awake() => Live.Add(this);

    protected override void Start() => UpdateTrans();

    protected override void OnDestroy() => Live.Remove(this);

    protected string Text => GameMultiLang.GetTraduction(key) ?? "";
}

/// <summary>Puts a key's text on a plain label.</summary>
public sealed class TextTranslator : Translator
{
    public override void UpdateTrans() => Node.Get<Label>()?.Text = Text;
}

/// <summary>Puts a key's text, tags and icons included, on a rich label.</summary>
public sealed class RichTextTranslator : Translator
{
    public override void UpdateTrans() => Node.Get<RichLabel>()?.Text = Text;
}

/// <summary>Puts a key's localised picture on an image.</summary>
public sealed class SpriteTranslator : Translator
{
    public override void UpdateTrans()
    {
        if (GameMultiLang.GetSprite(key) is { } picture && Node.Get<Image>() is { } image)
        {
            image.Picture = picture;
        }
    }
}

/// <summary>Shows the one of two nodes that suits the language.</summary>
public sealed class ObjTranslator : Translator
{
    public Node? enObj { get; set; }

    public Node? chObj { get; set; }

    public override void UpdateTrans() => UpdateObj();

    public void UpdateObj()
    {
        switch (GameMultiLang.CurrentLang)
        {
            case "ch":
                chObj?.SetActive(true);
                enObj?.SetActive(false);
                break;
            case "en":
                enObj?.SetActive(true);
                chObj?.SetActive(false);
                break;
        }
    }
}
