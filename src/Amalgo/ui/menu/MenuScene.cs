using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.UI.Menu;

/// <summary>Builds the menu scene: the title, and the way into a battle and out of the program.</summary>
public static class MenuScene
{
    /// <summary>The first battle that is not a lesson.</summary>
    const int FirstFreeBattle = 3;

    public static void Build(World world)
    {
        Node camera = world.Create("Main Camera");
        camera.Add<Camera>().Size = 5.4f;

        Canvas canvas = Canvas.Create(world, "MenuCanvas");
        UiRect column = UiRect.Create(canvas.Node, "Title").SetSize(720, 640).Anchor(Align.Center);

        var logo = UiRect.Create(column.Node, "Logo").SetSize(220, 220).Anchor(Align.Top, 0, 0).Node.Add<Image>();
        logo.Picture = "icons/app";
        logo.RaycastTarget = false;

        Label title = Theme.Label(column.Node, "Amalgo", TextKind.Title, Align.Center);
        title.Rect.SetSize(720, 90).Anchor(Align.Top, 0, 230);
        Label subtitle = Theme.Label(column.Node, GameMultiLang.Text("MENU_SUBTITLE"), TextKind.Body, Align.Center);
        subtitle.Color = Theme.Quiet;
        subtitle.Rect.SetSize(720, 44).Anchor(Align.Top, 0, 326);

        Button play = Theme.MainButton(column.Node, GameMultiLang.Text("MENU_START"), () => LevelManager.Instance?.StartNewGame(FirstFreeBattle), width: 320);
        play.Rect.Anchor(Align.Top, 0, 410);
        Button quit = Theme.Button(column.Node, GameMultiLang.Text("MENU_QUIT"), () => Game.Instance?.QuitGame(), width: 320);
        quit.Rect.Anchor(Align.Top, 0, 520);
    }
}
