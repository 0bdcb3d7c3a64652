using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Online;

/// <summary>A caption with its own pair of texts that follows "Language" whenever it changes.</summary>
public class LanguageCaption : Behaviour
{
    public (string en, string ru) texts;
    private int shown = -1;

    protected override void Update()
    {
        int language = StoredValues.Int(Prefs, PrefKeys.Language) != 0 ? 1 : 0;
        if (language == shown || GetComponent<TextElement>() is not { } text) return;
        text.Text = language == 1 ? texts.ru : texts.en;
        shown = language;
    }
}
