using System.Collections;
using ShortOrder.Game.Core;
using ShortOrder.Game.Services;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Timing;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Menus;

/// <summary>
/// The advertising-consent question. In the first scene it is asked once, on the very first start; with
/// the answer known the ads start, and after 15 seconds an app-open ad is asked for and 3 seconds later the
/// menus load. In later scenes it only offers the privacy button, whose dialog stores a new answer there.
/// </summary>
public sealed class UserConsentManager : Behaviour
{
    public const double WaitBeforeAppOpen = 15;
    public const double WaitAfterAppOpen = 3;

    public SceneObject TermsPanel = null!;
    public SceneObject PrivacyButton = null!;
    public SceneObject Background = null!;
    public bool userConsent;

    /// <summary>The line under the question that says the answer given before, when it is asked again.</summary>
    public Label? CurrentAnswer;

    private double _waitStarted = -1;
    private bool _laterScene;

    /// <summary>How far the wait for the menus has come, 0 to 1; 0 until it starts.</summary>
    public float WaitProgress => _waitStarted < 0
        ? 0f
        : (float)Math.Clamp((World.Clock.Time - _waitStarted) / (WaitBeforeAppOpen + WaitAfterAppOpen), 0, 1);

    protected override void OnCreated()
    {
        if (World.Scenes.ActiveBuildIndex != 0)
        {
            _laterScene = true;
            Background.Hide();
            PrivacyButton.Show();
            return;
        }
        RemoteValues.Instance?.iniliaze();
        if (PrefKeys.TermsShown.Get() != 0)
        {
            userConsent = PrefKeys.UserConsent.Get() != 0;
            LogConsent();
            AdsManagerWrapper.Instance?.initialize(userConsent);
            StartRoutine(ChangeScene());
        }
        else
        {
            TermsPanel.Show();
        }
    }

    // The privacy button stands beneath the screens: it is offered while the start screen is up, and
    // nowhere a screen's picture would hide it while it still took taps.
    protected override void OnFrame()
    {
        if (_laterScene)
        {
            // Its question's shade covers it, so the start screen's row keeps its place while it is asked.
            PrivacyButton.SetActive(StartScene.Instance is { Object.ActiveInHierarchy: true });
        }
    }

    public void OnClickYes() => Answer(true);

    public void OnClickNo() => Answer(false);

    /// <summary>The privacy button: the question again, with the answer it has now.</summary>
    public void OnPrivacy()
    {
        if (CurrentAnswer is { } current)
        {
            current.Text = PrefKeys.UserConsent.Get() != 0 ? "Your answer now: Yes" : "Your answer now: No";
            current.Object.Show();
        }
        TermsPanel.Show();
    }

    private void Answer(bool agree)
    {
        PrefKeys.UserConsent.Set(agree ? 1 : 0);
        PrefKeys.TermsShown.Set(1);
        userConsent = agree;
        LogConsent();
        AdsManagerWrapper.Instance?.initialize(agree);
        TermsPanel.Hide();
        if (World.Scenes.ActiveBuildIndex == 0)
        {
            StartRoutine(ChangeScene());
        }
    }

    private void LogConsent() => World.Log.Info("User consent: " + (userConsent ? "true" : "false"));

    private IEnumerator ChangeScene()
    {
        _waitStarted = World.Clock.Time;
        yield return Wait.ForSeconds(WaitBeforeAppOpen);
        AdsManagerWrapper.Instance?.ShowAppOpen();
        yield return Wait.ForSeconds(WaitAfterAppOpen);
        World.Scenes.LoadScene(World.Scenes.ActiveBuildIndex + 1);
    }
}
