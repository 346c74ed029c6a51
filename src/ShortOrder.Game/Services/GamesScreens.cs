/*
 * Draws the leaderboard and achievement lists in one shared popup and reports sign-in results in a
 * separate timed note. It registers itself as the screens of World.Games while it lives. Both
 * lists set the title and then go through Fill, which writes the shared rows and opens the panel;
 * the close button or the back key hides it.
 */
using System.Globalization;
using ShortOrder.Platform.GameServices;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Services;

/// <summary>The game-services client's own screens, drawn by the game: the leaderboard and the achievements, one popup for both.</summary>
public sealed class GamesScreens : Behaviour, IGamesScreens
{
    public SceneObject panel = null!;
    public Label title = null!;
    public List<Label> rows = new();

    protected override void OnCreated() => World.Games.Screens = this;

    protected override void OnDestroyed()
    {
        // A successor may have registered already, and its registration must survive this one's
        // end.
        if (World.Games.Screens == this)
        {
            World.Games.Screens = null;
        }
    }

    public void ShowLeaderboard(GamesClient client)
    {
        var ids = GameSettings.Shipped.GameServices;
        title.Text = "LEADERBOARD";
        var score = client.Scores.TryGetValue(ids.LeaderboardId, out var best) ? best.ToString(CultureInfo.InvariantCulture) : "no score yet";
        Fill([ids.LeaderboardTitle, "1.  " + client.UserName + "   " + score]);
    }

    public void ShowAchievements(GamesClient client)
    {
        title.Text = "ACHIEVEMENTS";
        Fill(GameSettings.Shipped.GameServices.Achievements
            .Select(a => a.Title + "   " + State(client, a.Id))
            .ToArray());
    }

    /// <summary>The note a sign-in shows for a moment, so the first press of the start screen's buttons answers too.</summary>
    public const double SignInNoteSeconds = 2.5;

    private const int LongestName = 24;

    public SceneObject? signInNote;
    public Label? signInText;

    public void ShowSignIn(GamesClient client)
    {
        if (signInNote is null || signInText is null)
        {
            return;
        }
        var name = client.UserName.Length > LongestName ? client.UserName[..LongestName] + "..." : client.UserName;
        signInText.Text = client.IsAuthenticated ? "Signed in as " + name : "Could not sign in";
        signInNote.Show();
        // Drops the hide still pending from an earlier note; otherwise a second sign-in 2 seconds
        // after the first would lose its note after half a second.
        CancelInvoke(nameof(signInNote));
        Invoke(nameof(signInNote), signInNote.Hide, SignInNoteSeconds);
    }

    /// <summary>The popup's close button.</summary>
    public void Close() => panel.Hide();

    /// <summary>
    /// No entry reads as hidden, while an entry at 0 or 99 is "to do".
    /// </summary>
    private static string State(GamesClient client, string id) =>
        !client.Achievements.TryGetValue(id, out var progress) ? "hidden"
        : progress >= 100 ? "unlocked"
        : "to do";

    /// <summary>
    /// Writes every row, so a two-line leaderboard blanks what longer achievements left; lines
    /// beyond the last row are dropped.
    /// </summary>
    private void Fill(IReadOnlyList<string> lines)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].Text = i < lines.Count ? lines[i] : "";
        }
        panel.Show();
    }

    protected override void OnFrame()
    {
        // Tests the panel first, so a closed popup never takes the back key.
        if (panel.ActiveSelf && World.Input.TakeBack())
        {
            Close();
        }
    }
}
