/*
 * Holds the game's key bindings together with the texts that explain them in two languages. While
 * the class initialises, each binding field calls Bind, which creates the action, appends it to
 * the table and files its Russian text. The list methods then read the table: ControlsList puts
 * the pointer controls first and the bindings after them, PlayerControlsList drops one row from
 * that, and ControlsTable formats it as markdown. Other classes use the fields directly, as
 * AbilityKeys does to test for a press.
 */
using NightLatch.Engine.Input;

namespace NightLatch.Game.Controls;

/// <summary>
/// The game's binding table: every action a key or mouse button can trigger, one line each with its meaning in English and
/// Russian, in the order the controls list shows them. The README's controls table is made from it (<see cref="ControlsTable"/>).
/// </summary>
public static class Bindings
{
    /// <summary>
    /// Has to be created before the first binding, since Bind adds to it during class
    /// initialisation; moved below them it would still be null and the class would fail to load.
    /// The order of the fields below becomes the order of every list.
    /// </summary>
    private static readonly List<InputAction> table = [];

    // Declared before the bindings: static fields start in the order they are written.
    private static readonly Dictionary<InputAction, string> russian = [];

    /// <summary>Every action in table order.</summary>
    public static IReadOnlyList<InputAction> Table => table;

    /// <summary>
    /// The arguments are the name, the English text, the Russian text and then the keys. Conditions
    /// in the wording, such as a charged button or an open window, are only text: Bind stores them
    /// and checks nothing, so the code that reads the action has to apply them. When behaviour
    /// changes, change both texts.
    /// </summary>
    public static readonly InputAction MoveForward = Bind(nameof(MoveForward), "walk forward (the movement stick at full deflection; two keys walk diagonally)", "идти вперёд (джойстик движения до упора; две клавиши ведут по диагонали)", Key.W, Key.Up);
    public static readonly InputAction MoveBack = Bind(nameof(MoveBack), "walk back", "идти назад", Key.S, Key.Down);
    public static readonly InputAction MoveLeft = Bind(nameof(MoveLeft), "walk left", "идти влево", Key.A, Key.Left);
    public static readonly InputAction MoveRight = Bind(nameof(MoveRight), "walk right", "идти вправо", Key.D, Key.Right);
    public static readonly InputAction Hand = Bind(nameof(Hand), "the hand action on what the hand icon shows", "действие руки с тем, что показывает значок руки", Key.E);
    /// <summary>
    /// The order of keys shows on screen. KeysText lists them as written, here "left mouse button
    /// while the view holds the cursor, Left Ctrl", while AbilityButtons.KeyCaption takes the first
    /// that is not a mouse button, which would be "Ctrl".
    /// </summary>
    public static readonly InputAction Fire = Bind(nameof(Fire), "fire the gun that is out, on the press or the click as the shooting setting says; with no gun out, the hand action", "выстрел из оружия в руках, по нажатию или по отпусканию, как задаёт режим стрельбы; без оружия в руках — действие руки", Key.MouseLeft, Key.LeftControl);
    public static readonly InputAction Aim = Bind(nameof(Aim), "aim the shotgun, or stop aiming", "прицелиться из дробовика или перестать целиться", Key.MouseRight, Key.Z);
    public static readonly InputAction Reload = Bind(nameof(Reload), "load a shell into the empty shotgun", "зарядить патрон в пустой дробовик", Key.R);
    public static readonly InputAction Drop = Bind(nameof(Drop), "drop the carried item (hold half a second)", "бросить несомый предмет (держать полсекунды)", Key.G);
    public static readonly InputAction Gun = Bind(nameof(Gun), "take the gun out or put it away, once a gun has been picked up", "достать оружие или убрать его, когда оно уже подобрано", Key.Q);
    /// <summary>
    /// AbilityKeys turns a press into a click on the sprint button, so the button decides whether
    /// anything happens. The caption under it comes from the first key, with "Left Shift" shortened
    /// to "Shift".
    /// </summary>
    public static readonly InputAction Sprint = Bind(nameof(Sprint), "sprint, when the sprint button is charged", "ускорение, когда кнопка ускорения заряжена", Key.LeftShift, Key.RightShift);
    /// <summary>
    /// Goes through its button in the same way as Sprint; its caption is "F".
    /// </summary>
    public static readonly InputAction Ghost = Bind(nameof(Ghost), "turn into a ghost for a few seconds, when the ghost button is charged (one ghost charge)", "стать призраком на несколько секунд, когда кнопка призрака заряжена (один заряд призрака)", Key.F);
    public static readonly InputAction Hide = Bind(nameof(Hide), "get into the hiding place at hand (the car, the open chest), or out of it", "залезть в укрытие рядом (машина, открытый сундук) или выбраться из него", Key.H);
    public static readonly InputAction Climb = Bind(nameof(Climb), "climb through the open vent at hand", "пролезть в открытую вентиляцию рядом", Key.C);
    public static readonly InputAction ToggleCursor = Bind(nameof(ToggleCursor), "free the cursor to click the HUD, or give it back to the view", "освободить курсор, чтобы нажимать на интерфейс, или вернуть его обзору", Key.Tab);
    public static readonly InputAction Fullscreen = Bind(nameof(Fullscreen), "full screen on or off", "полноэкранный режим: вкл. или выкл.", Key.F11);
    /// <summary>
    /// The steps are spelled out in both texts, so a change to the steps has to be made there as
    /// well.
    /// </summary>
    public static readonly InputAction RenderScale = Bind(nameof(RenderScale), "render scale: automatic, 100, 85, 75, 60, 50 % of the window (stored)", "масштаб отрисовки: авто, 100, 85, 75, 60, 50 % окна (сохраняется)", Key.F9);
    public static readonly InputAction Back = Bind(nameof(Back), "pause or resume the run; the Back key elsewhere (the window does not close on it); closes the laptop while it is open", "пауза или продолжение забега; в остальных местах клавиша «Назад» (окно от неё не закрывается); закрывает ноутбук, пока он открыт", Key.Escape);
    public static readonly InputAction Confirm = Bind(nameof(Confirm), "in the menu and the pause panel: use the control in focus (the walk keys move the focus and change a slider or a list)", "в меню и на панели паузы: нажать элемент в фокусе (клавиши ходьбы двигают фокус и меняют ползунок или список)", Key.Space);
    /// <summary>
    /// One key with two uses, so the text has to name both; the binding itself does not tell them
    /// apart.
    /// </summary>
    public static readonly InputAction CalculatorEquals = Bind(nameof(CalculatorEquals), "the laptop calculator's = key, while its window is open; in the menu and the pause panel, as Space", "клавиша = калькулятора ноутбука, пока его окно открыто; в меню и на панели паузы — как Пробел", Key.Enter);
    public static readonly InputAction CalculatorClear = Bind(nameof(CalculatorClear), "the laptop calculator's C key, while its window is open", "клавиша C калькулятора ноутбука, пока его окно открыто", Key.Backspace, Key.Delete);
    /// <summary>
    /// PlayerControlsList looks for this action's row and leaves it out; the full list and the
    /// README table keep it.
    /// </summary>
    public static readonly InputAction DemoPanel = Bind(nameof(DemoPanel), "show or hide the widget panel (the demo scene, 11)", "показать или скрыть панель виджетов (демо-сцена, 11)", Key.F1);

    /// <summary>Controls that are not bindings: the mouse as the touch pointer and the look, and the defeat screen.</summary>
    public static readonly IReadOnlyList<(string input, string meaning, string inputRu, string meaningRu)> PointerControls =
    [
        ("left mouse button", "touch: press, drag, release", "левая кнопка мыши", "касание: нажать, тянуть, отпустить"),
        ("mouse motion", "look around, while the view holds the cursor", "движение мыши", "осмотреться, пока курсор у обзора"),
        ("any key or a click, on the defeat screen", "continue to the menu", "любая клавиша или щелчок на экране поражения", "перейти в меню"),
        ("mouse, on the open laptop", "moves the laptop's arrow; click an icon twice to open its window",
            "мышь на открытом ноутбуке", "двигает стрелку ноутбука; двойной щелчок по значку открывает его окно"),
        ("typing digits and , . + - * / ( ) =, on the laptop's calculator", "its keys (. types the comma)",
            "цифры и , . + - * / ( ) = на калькуляторе ноутбука", "его клавиши (. ставит запятую)"),
    ];

    /// <summary>
    /// Called only from the field initialisers above, so the table is complete once the class is
    /// ready. A key given to two actions is accepted and would be listed under both.
    /// </summary>
    private static InputAction Bind(string name, string meaning, string meaningRu, params Key[] keys)
    {
        // The English text travels inside the action, which is why Meaning can fall back on it for
        // an action that has no Russian entry.
        var action = new InputAction(name, meaning, keys);
        table.Add(action);
        // Setting through the indexer replaces an existing entry, where Add would throw on a
        // repeated key.
        russian[action] = meaningRu;
        return action;
    }

    /// <summary>What an action does, in Russian or English.</summary>
    public static string Meaning(InputAction action, bool ru) => ru && russian.TryGetValue(action, out var text) ? text : action.Meaning;

    /// <summary>The name a list of controls gives a key.</summary>
    public static string KeyName(Key key, bool ru = false) => ru ? RussianKeyName(key) : key switch
    {
        Key.Up => "Up arrow",
        Key.Down => "Down arrow",
        Key.Left => "Left arrow",
        Key.Right => "Right arrow",
        Key.Escape => "Esc",
        Key.LeftControl => "Left Ctrl",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.MouseLeft => "left mouse button",
        Key.MouseRight => "right mouse button",
        Key.MouseMiddle => "middle mouse button",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(),
        _ => key.ToString(),
    };

    /// <summary>
    /// Only keys whose Russian name differs are listed. The rest go back to KeyName with its
    /// default ru = false, which gives "Esc" for Escape and "5" for Digit5. Passing ru: true in
    /// that last arm would send the two methods round in an endless loop.
    /// </summary>
    private static string RussianKeyName(Key key) => key switch
    {
        Key.Up => "Стрелка вверх",
        Key.Down => "Стрелка вниз",
        Key.Left => "Стрелка влево",
        Key.Right => "Стрелка вправо",
        Key.Space => "Пробел",
        Key.LeftControl => "Левый Ctrl",
        Key.LeftShift => "Левый Shift",
        Key.RightShift => "Правый Shift",
        Key.MouseLeft => "левая кнопка мыши",
        Key.MouseRight => "правая кнопка мыши",
        Key.MouseMiddle => "средняя кнопка мыши",
        _ => KeyName(key),
    };

    /// <summary>An action's keys as a list of controls shows them: mouse buttons say they need the captured cursor.</summary>
    public static string KeysText(InputAction action, bool ru = false) =>
        string.Join(", ", action.Keys.Select(k => !InputAction.IsMouseButton(k) ? KeyName(k, ru)
            : KeyName(k, ru) + (ru ? ", пока курсор у обзора" : " while the view holds the cursor")));

    /// <summary>The controls as a list shows them, in Russian or English: what is pressed and what it does, one per control.</summary>
    public static IReadOnlyList<(string keys, string meaning)> ControlsList(bool ru) =>
        PointerControls.Select(c => ru ? (c.inputRu, c.meaningRu) : (c.input, c.meaning))
            .Concat(table.Select(a => (KeysText(a, ru), Meaning(a, ru)))).ToList();

    /// <summary>The controls a player has in a run, as the pause panel lists them: without the demo scene's panel key.</summary>
    public static IReadOnlyList<(string keys, string meaning)> PlayerControlsList(bool ru)
    {
        // Built by the same calls and in the same language as the rows of ControlsList, because
        // the row is recognised by its text; with another language nothing would match and the row
        // would stay.
        var demo = (KeysText(DemoPanel, ru), Meaning(DemoPanel, ru));
        // Tuples compare by value, so a row goes only when both its keys and its meaning equal
        // those of the demo panel. ControlsList makes a new list each time, and the table itself
        // is not touched.
        return ControlsList(ru).Where(c => c != demo).ToList();
    }

    /// <summary>The controls as the README's markdown table: header, then one row per control.</summary>
    public static IReadOnlyList<string> ControlsTable()
    {
        // Markdown needs the dashed line directly under the header to see a table. With 5 pointer
        // controls and 22 bindings the result has 29 lines.
        var rows = new List<string> { "| key | action |", "| --- | --- |" };
        // MoveBack becomes "| S, Down arrow | walk back |". The texts go in unescaped, so a
        // meaning must not contain a vertical bar, which would start another column.
        foreach (var (keys, meaning) in ControlsList(ru: false)) rows.Add($"| {keys} | {meaning} |");
        // The lines carry no line breaks; whoever writes them out has to join them.
        return rows;
    }
}
