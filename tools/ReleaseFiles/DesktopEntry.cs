/// <summary>The Linux desktop entry; the install script fills in where the program is.</summary>
internal static class DesktopEntry
{
    public const string ProgramPlaceholder = "@PROGRAM@";

    public const string Text = """
        [Desktop Entry]
        Type=Application
        Name=Tower Duel
        Comment=Stack your towers, arm them and knock down the enemy's column
        Exec=@PROGRAM@
        Icon=tower-duel
        Terminal=false
        Categories=Game;StrategyGame;

        """;
}
