/*
 * Assembles the developer panel in code and returns its controller. A canvas sorted at 1000 holds
 * one dark panel, hung from the top edge, with rows of controls at heights 155, 45 and -65 from
 * its centre. HackGame sits on the canvas object and not on the panel, because its Update has to
 * keep listening for the toggle key while the panel is inactive. Each button only forwards its
 * click to a HackGame method.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>Builds the developer panel: a strip of buttons along the top of the screen, hidden until asked for.</summary>
public static class HackGameBuilder
{
    private static readonly Color Back = new(0.05f, 0.06f, 0.1f, 0.88f);
    private static readonly Color ButtonColor = new(0.24f, 0.3f, 0.45f);

    public static HackGame Build()
    {
        var canvas = UiFactory.Canvas("HackCanvas", sortingOrder: 1000);
        var panel = UiFactory.Image("HackPanel", canvas.Transform, UiFactory.Anchors.Top, new Vector2(0, -200), new Vector2(1040, 470), Back);
        panel.CornerRadius = 28;

        // The panel grew downwards for its third row; the rows above keep their places on screen.
        var size = new Vector2(230, 90);
        var field = UiFactory.Image("LevelField", panel.Transform, UiFactory.Anchors.Center, new Vector2(-375, 45), size, new Color(0.9f, 0.92f, 0.96f));
        field.CornerRadius = 16;
        var label = UiFactory.Label("Text", field.Transform, UiFactory.Anchors.Center, Vector2.Zero, size, "level…", 40, new Color(0.1f, 0.1f, 0.15f));
        var info = UiFactory.Label("Info", panel.Transform, UiFactory.Anchors.Center, new Vector2(125, -65), new Vector2(700, 70), "", 34,
            new Color(0.75f, 0.8f, 0.9f));
        var hack = canvas.GameObject.AddComponent(new HackGame
        {
            panel = panel.GameObject,
            inputLevel = field.GameObject.AddComponent(new LevelInputField { label = label }),
            info = info,
        });

        // Offsets count from the panel's centre. Columns 250 apart and rows 110 apart leave 20
        // units between buttons of 230 by 90. The label doubles as the object's name.
        void Button(string label, float x, float y, Action click) =>
            UiFactory.Button(label, panel.Transform, UiFactory.Anchors.Center, new Vector2(x, y), size, label, ButtonColor, 40).Clicked += click;

        Button("Prev", -375, 155, hack.OnClickPrev);
        Button("Retry", -125, 155, hack.OnClickRetry);
        Button("Next", 125, 155, hack.OnClickNext);
        Button("Close", 375, 155, () => hack.SetOpen(false));
        Button("Load", -125, 45, hack.OnClickLoadLevel);
        Button("+1000 gold", 125, 45, hack.OnClickAddGold);
        Button("+10 hammers", 375, 45, hack.OnClickAddHammer);
        Button("Edit room", -375, -65, hack.OnClickEditRoom);

        // HackGame.IsOpen reads this active state, so hiding the panel here is what makes it start
        // closed.
        panel.GameObject.SetActive(false);
        return hack;
    }
}
