/*
 * Builds the main menu's object tree and hands back the MainCanvasPlay that drives it. Build
 * creates that component first, because the buttons' handlers are its methods, and then fills its
 * fields with the objects it works on: the level label, the two corner buttons and the notice. The
 * panel itself is left active, while the leaderboard button and the notice start hidden.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Game.Content.Animations;
using Game.Content.Scenery;
using Game.Screens;

namespace Game.Content.Interface;

/// <summary>
/// The main menu: the title, the big play button, the coins and the level in the corner, a row of round buttons for
/// settings, help, mail and more games, the daily gift's button with its countdown, and the sign-in button (or the
/// leaderboard's) with its notice.
/// </summary>
public static class MainMenuPanel
{
    public const string SignInNotice = "Sign-in is not available on this platform";

    public static MainCanvasPlay Build(SceneObject parent, GameContent content, GameStartOptions options)
    {
        var art = content.Art.Scenery;
        var panel = UiParts.Stretch(parent, "CanvasMainPlay").Object;
        var menu = panel.AddComponent(new MainCanvasPlay { supportMail = options.SupportMail, moreGamesLink = options.MoreGamesLink });
        MenuClips.Entrance(panel);

        var title = content.Art.Title;
        // Both vectors end in canvas units: the size starts from the picture's pixels, while the
        // position starts from world units and so needs PixelsPerUnit as well as WorldPixelScale.
        UiParts.Image(panel, "Title", title, new Vector2(title.Width, title.Height) * UiParts.WorldPixelScale, new Vector2(3.5f, 3.2f) * UiParts.WorldPixelScale * Art.ArtLibrary.PixelsPerUnit);
        UiParts.TextButton(panel, art, "ButtonPlay", ButtonColor.Green, "PLAY", new Vector2(300f, 112f), new Vector2(230f, -150f), menu.PlayClicked, 52f);

        menu.txtLevel = MenuParts.CornerBadges(panel, art);

        var row = UiParts.Rect(panel, "Buttons", new Vector2(480f, 100f), new Vector2(230f, -290f)).Object;
        row.AddComponent(new ButtonRow { spacing = 104f });
        UiParts.IconButton(row, art, "ButtonSetting", Icon.Settings, 88f, Vector2.Zero, menu.OpenCanvasSetting);
        UiParts.IconButton(row, art, "ButtonHelp", Icon.Help, 88f, Vector2.Zero, menu.OpenCanvasHelp);
        UiParts.IconButton(row, art, "ButtonMail", Icon.Mail, 88f, Vector2.Zero, menu.OpenMail);
        UiParts.IconButton(row, art, "ButtonMoreGames", Icon.MoreGames, 88f, Vector2.Zero, menu.OpenMoreGameLink);
        // The four buttons were all added at zero, so the row is laid out only once they are its
        // children.
        row.GetComponent<ButtonRow>()!.Arrange();

        menu.facebookLogin = UiParts.IconButton(panel, art, "ButtonSignIn", Icon.SignIn, 84f, new Vector2(-70f, -60f), menu.SignInClicked, UiParts.TopRight).Object;
        // Shares the sign-in button's corner, size and handler; with both active they would lie on
        // top of each other, so this one starts switched off.
        menu.leaderBoard = UiParts.IconButton(panel, art, "ButtonLeaderboard", Icon.Leaderboard, 84f, new Vector2(-70f, -60f), menu.SignInClicked, UiParts.TopRight).Object;
        menu.leaderBoard.SetActive(false);
        GiftPanel.MenuButton(panel, art);

        var notice = UiParts.Text(panel, "SignInNotice", SignInNotice, 30f, new Vector2(640f, 50f), new Vector2(230f, -70f));
        // The clip is given the notice's resting position, so the text has to be placed before
        // this call.
        MenuClips.Notice(notice.Object, notice.Object.LocalPosition);
        notice.Object.SetActive(false);
        menu.signInNotice = notice.Object;
        return menu;
    }
}
