using NightLatch.Engine.Platform;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Controls;

/// <summary>When the first-run hint shows and what it says: the goal, then the main controls from the binding table.</summary>
public static class FirstRunHintRules
{
    /// <summary>A player who has neither died nor won has not played a run through yet.</summary>
    public static bool IsFirstRun(IPreferenceStore prefs) =>
        StoredValues.Int(prefs, PrefKeys.Deaths) <= 0 && StoredValues.Int(prefs, PrefKeys.Wins) <= 0;

    public static string Goal(bool russian) =>
        russian ? "Найдите выход из дома, пока он не нашёл вас." : "Find a way out of the house before he finds you.";

    public static string Advice(bool russian) => russian
        ? "Ищите в комнатах то, что откроет путь. Увидел вас — скройтесь из виду и уходите."
        : "Search the rooms for what opens the way. If he sees you, get out of his sight and away.";

    public static string Footer(bool russian) => russian
        ? "Нажмите любую клавишу или щёлкните, чтобы продолжить"
        : "Press any key or click to go on";

    /// <summary>One line per control: its keys as the binding table names them, then what it does.</summary>
    public static IReadOnlyList<string> Controls(bool russian)
    {
        string walk = string.Join(" ", new[] { Bindings.MoveForward, Bindings.MoveLeft, Bindings.MoveBack, Bindings.MoveRight }
            .Select(a => Bindings.KeyName(a.Keys[0])));
        (string keys, string en, string ru)[] lines =
        [
            (walk, "walk", "идти"),
            (russian ? "Мышь" : "Mouse", "look around", "осматриваться"),
            (First(Bindings.Hand, russian), "take, open or use what the hand icon shows", "взять, открыть или использовать то, на что указывает рука"),
            (First(Bindings.Drop, russian), "hold to drop the carried item", "удерживать, чтобы бросить предмет в руке"),
            (First(Bindings.Sprint, russian), "sprint while the button is charged", "бежать, пока кнопка заряжена"),
            (First(Bindings.Hide, russian), "hide in the hiding place at hand", "спрятаться в укрытии рядом"),
            (First(Bindings.Back, russian), "pause: settings, every control and this hint", "пауза: настройки, всё управление и эта подсказка"),
        ];
        return lines.Select(l => $"{l.keys}: {(russian ? l.ru : l.en)}").ToList();
    }

    private static string First(Engine.Input.InputAction action, bool russian) => Bindings.KeyName(action.Keys[0], russian);
}
