using System.Numerics;
using ShortOrder.Game.Core;
using ShortOrder.Game.Menus;
using ShortOrder.Game.Play;
using ShortOrder.Game.Services;
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Tweens;
using ShortOrder.Platform.UI;
using static ShortOrder.Game.Builders.CanvasBuilder;

namespace ShortOrder.Game.Builders;

// The level's dialogs and panels, each a card that slides down into the middle of the screen.
public static partial class GameplayBuilder
{
    // The ribbon's middle on a card of the usual 420 px, centred on the canvas.
    private const float TitleY = 360 - 210 + LevelSprites.RibbonMiddle;

    /// <summary>
    /// The market's goods are returned apart from the dialogs because the level's layout takes them
    /// as a separate member, while the market card itself travels with the dialogs.
    /// </summary>
    private static (DialogsLayout Dialogs, MarketLayout Market) BuildDialogs(SceneObject screen, Gameplay gameplay)
    {
        var dialogs = Node(screen, "Dialogs", 640, 360, 1280, 720);
        dialogs.AddComponent<Canvas>().SortingOrder = DialogLayer;
        // Built in drawing order: each dialog covers the ones before it.
        var blackBG = Backdrop(dialogs, "BlackBG");
        var briefing = BuildBriefing(dialogs, gameplay);
        var pause = BuildPause(dialogs, gameplay);
        var rateUs = BuildRateUs(dialogs, gameplay);
        var pass = BuildPass(dialogs, gameplay);
        var fail = BuildFail(dialogs, gameplay);
        // Built after the fail card, so it lies over that card when both are shown.
        var extraCustomer = BuildExtraCustomer(dialogs, gameplay);
        var unavailable = BuildUnavailable(dialogs, gameplay);
        // The market over a shade of its own, which keeps the level's controls from the pointer while it
        // is open; then the shade that dims it behind the upgrade dialog and the free-coins card.
        var marketBlackBG = Backdrop(dialogs, "MarketBlackBG");
        var market = BuildMarket(dialogs, gameplay);
        var upgradeBlackBG = Backdrop(dialogs, "UpgradeBlackBG");
        var upgrade = BuildUpgradeDialog(dialogs, gameplay);
        var getCoins = BuildGetCoins(dialogs, gameplay);
        // Gathers the cards with the labels and stars whose content or visibility changes in play.
        // The pass card's star array is spread over three members from left to right, so index 0
        // must stay the leftmost star.
        var layout = new DialogsLayout
        {
            BlackBG = blackBG,
            briefing = briefing.Card,
            totlcusObjective = briefing.ToServe,
            briefing_TargetCoins = briefing.Target,
            pauseDialog = pause.Card,
            totalCoins = pause.Balance,
            RateUsDialog = rateUs,
            levelPass = pass.Card,
            levelPass_Star1 = pass.Stars[0],
            levelPass_Star2 = pass.Stars[1],
            levelPass_Star3 = pass.Stars[2],
            levelPass_EarnedCoins = pass.Earned,
            customerServedPass = pass.Served,
            earnedNowCoins = pass.EarnedNow,
            currentBalanceCoins = pass.Balance,
            levelFail = fail.Card,
            customerServedFail = fail.Served,
            customerLost = fail.Lost,
            levelFail_EarnedCoins = fail.Earned,
            levelFail_rewardCoins = fail.Tips,
            levelFail_earnedNowCoins = fail.EarnedNow,
            levelFail_currentBalanceCoins = fail.Balance,
            extraCustomerOffer = fail.ExtraCustomerOffer,
            levelFailExtraCustomerDialog = extraCustomer,
            levelUnavailable = unavailable,
            marketBlackBG = marketBlackBG,
            upgradeBlackBG = upgradeBlackBG,
            Market = market.Card,
            upgradeDialog = upgrade.Dialog,
            itemPrice = upgrade.Price,
            GetCoinPanel = getCoins,
        };
        return (layout, market.Goods);
    }

    /// <summary>
    /// A shade over the whole 1280 by 720 screen. It blocks the pointer, so while shown it keeps
    /// taps from whatever is drawn beneath it, and it must be built before the card it belongs
    /// behind.
    /// </summary>
    private static SceneObject Backdrop(SceneObject dialogs, string name)
    {
        var dim = Panel(dialogs, name, Shade, 640, 360, 1280, 720, 0);
        dim.BlocksPointer = true;
        return dim.Object.Hidden();
    }

    // A hidden card with its title and the slide-in tween; the tween runs on real time, since dialogs
    // open while the game stands still.
    private static SceneObject Card(SceneObject dialogs, string name, string title, float height = 420, float width = 560)
    {
        var panel = Picture(dialogs, name, width > 800 ? LevelSprites.WidePanel : LevelSprites.Panel, 640, 360, width, height);
        // A card takes the taps that land on it, so none reaches a dialog it covers.
        panel.BlocksPointer = true;
        var card = panel.Object;
        card.AddComponent<TextSizeScope>();
        // In the middle of the ribbon band, clear of its inner line.
        Text(card, "Title", title, 640, 360 - (height / 2) + LevelSprites.RibbonMiddle, 480, 40, 30, Rgba.White).Outline = new Rgba(120, 20, 10);
        var slide = card.AddComponent<PositionTween>();
        slide.From = card.LocalPosition - new Vector2(0, 720);
        slide.To = card.LocalPosition;
        slide.Duration = 0.45;
        slide.IgnoreTimeScale = true;
        return card.Hidden();
    }

    // A caption on the left of the card and its value on the right.
    private static Label Row(SceneObject card, string caption, string name, float y)
    {
        // As wide as the room left of the values: at a small window's size letters take a little more of it.
        Text(card, name + "Caption", caption, 550, y, 260, 32, 22, Ink, TextAlign.Left);
        return Text(card, name, "0", 760, y, 140, 32, 24, Ink, TextAlign.Right);
    }

    /// <summary>
    /// Hands back the two numbers that belong to the layout; the level number and the rule's text
    /// leave this method only as named children of the card, so those names must be kept.
    /// </summary>
    private static (SceneObject Card, Label ToServe, Label Target) BuildBriefing(SceneObject dialogs, Gameplay gameplay)
    {
        // The title is left empty because this card's heading is made of two labels, letting the
        // number change without touching the word LEVEL.
        var card = Card(dialogs, "Briefing", "");
        // Right-aligned to end at 582 + 70 = 652, while the number is left-aligned from 712 - 50 =
        // 662. The gap of 10 therefore stays the same for one digit or three.
        Text(card, "LevelCaption", "LEVEL", 582, TitleY, 140, 40, 30, Rgba.White, TextAlign.Right).Outline = new Rgba(120, 20, 10);
        Text(card, "LevelNumber", "", 712, TitleY, 100, 40, 30, Rgba.White, TextAlign.Left).Outline = new Rgba(120, 20, 10);
        // The rule that decides the level, in words; the level fills in the number.
        Text(card, "Rule", "", 640, 266, 480, 34, 26, Ink);
        Text(card, "RuleMore", "before they run out of patience", 640, 298, 480, 30, 22, Ink);
        Text(card, "ServeCaption", "Customers", 540, 344, 240, 32, 22, Ink, TextAlign.Left);
        var toServe = Text(card, "CustomersToServe", "0", 790, 344, 120, 36, 28, Ink, TextAlign.Right);
        Text(card, "TargetCaption", "All orders pay", 540, 380, 240, 32, 22, Ink, TextAlign.Left);
        Picture(card, "Coin", LevelSprites.Coin, 770, 380, 28, 28);
        // Its right edge, 810 + 40 = 850, is that of the customer count above, 790 + 60, so the
        // two numbers line up.
        var target = Text(card, "TargetCoins", "0", 810, 380, 80, 36, 28, Ink, TextAlign.Right);
        Text(card, "StarsNote", "Quick service earns tips and stars", 640, 426, 480, 28, 19, new Rgba(120, 78, 50));
        TapButton(card, "PlayButton", LevelSprites.GreenButton, 640, 500, 220, 64, "PLAY", gameplay.OnPlay);
        return (card, toServe, target);
    }

    private static (SceneObject Card, Label Balance) BuildPause(SceneObject dialogs, Gameplay gameplay)
    {
        // As tall as its four rows and its buttons.
        var card = Card(dialogs, "PauseDialog", "PAUSED", 380);
        Text(card, "LevelCaption", "Level", 530, 292, 220, 32, 22, Ink, TextAlign.Left);
        Text(card, "LevelNumber", "", 760, 292, 140, 32, 24, Ink, TextAlign.Right);
        Text(card, "TargetCaption", "Coin target", 530, 328, 220, 32, 22, Ink, TextAlign.Left);
        Text(card, "TargetCoins", "0", 760, 328, 140, 32, 24, Ink, TextAlign.Right);
        Text(card, "GoalCaption", "Earned of target", 530, 364, 220, 32, 22, Ink, TextAlign.Left);
        // Right-aligned like the other rows' values.
        var goal = Node(card, "GoalCoins", 740, 364, 180, 32);
        Text(goal, "EarnedCoins", "0", 722, 364, 80, 32, 24, Ink, TextAlign.Right);
        Text(goal, "Slash", "/", 772, 364, 16, 32, 24, Ink);
        Text(goal, "TotalCoins", "0", 806, 364, 48, 32, 24, Ink, TextAlign.Right);
        var balance = Row(card, "Balance", "Balance", 400);
        TapButton(card, "ResumeButton", LevelSprites.GreenButton, 472, 482, 156, 64, "RESUME", gameplay.OnResume).Object.AddComponent<FocusFirst>();
        TapButton(card, "SettingsButton", LevelSprites.BlueButton, 640, 482, 156, 64, "SETTINGS", SettingsPanel.Open);
        TapButton(card, "HomeButton", LevelSprites.OrangeButton, 808, 482, 156, 64, "LEVELS", gameplay.OnHomefromPause);
        // The one panel where a break is the player's own: the level-end panels show their stars and offers undisturbed.
        card.AddComponent<AdsenableingScript>();
        return (card, balance);
    }

    private static SceneObject BuildRateUs(SceneObject dialogs, Gameplay gameplay)
    {
        var card = Card(dialogs, "RateUsDialog", "ENJOYING IT?", 320);
        Text(card, "Message", "If you like ShortOrder,", 640, 322, 480, 32, 24, Ink);
        Text(card, "Message2", "please give it a rating!", 640, 358, 480, 32, 24, Ink);
        TapButton(card, "RateButton", LevelSprites.GreenButton, 520, 446, 200, 64, "RATE", gameplay.OnRateUsButton);
        TapButton(card, "LaterButton", LevelSprites.OrangeButton, 760, 446, 200, 64, "LATER", gameplay.OnMayBeLaterButton);
        return card;
    }

    private static (SceneObject Card, SceneObject[] Stars, Label Earned, Label Served, Label EarnedNow, Label Balance) BuildPass(SceneObject dialogs, Gameplay gameplay)
    {
        var card = Card(dialogs, "LevelPass", "LEVEL COMPLETE", 560);
        var stars = new[] { (540f, 262f), (640f, 246f), (740f, 262f) };
        var passStars = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            var (x, y) = stars[i];
            Picture(card, "StarSlot" + (i + 1), LevelSprites.BigStarSlot, x, y, 96, 96);
            passStars[i] = Picture(card, "Star" + (i + 1), LevelSprites.BigStar, x, y, 96, 96).Object.Hidden();
        }
        var earned = Row(card, "Coins earned", "EarnedCoins", 334);
        var served = Row(card, "Customers served", "CustomersServed", 370);
        var earnedNow = Row(card, "With tips", "EarnedNow", 406);
        var balance = Row(card, "Balance", "Balance", 442);
        TapButton(card, "ReplayButton", LevelSprites.OrangeButton, 520, 528, 200, 64, "LEVELS", gameplay.OnReplayButton);
        TapButton(card, "NextButton", LevelSprites.GreenButton, 760, 528, 200, 64, "NEXT", gameplay.OnLevelPassNextButton).Object.AddComponent<FocusFirst>();
        TapButton(card, "WatchReplayButton", LevelSprites.OrangeButton, 640, 596, 200, 48, "Watch replay", gameplay.Object.Require<LevelRecording>().Watch);
        return (card, passStars, earned, served, earnedNow, balance);
    }

    private static (SceneObject Card, Label Served, Label Lost, Label Earned, Label Tips, Label EarnedNow, Label Balance, SceneObject ExtraCustomerOffer) BuildFail(SceneObject dialogs, Gameplay gameplay)
    {
        var card = Card(dialogs, "LevelFail", "LEVEL FAILED", 480);
        // Why the level was lost, in words; the level fills it in.
        Text(card, "Reason", "", 640, 240, 480, 32, 26, new Rgba(178, 40, 28));
        var served = Row(card, "Customers served", "CustomersServed", 276);
        var lost = Row(card, "Customers lost", "CustomersLost", 304);
        var earned = Row(card, "Coins earned", "EarnedCoins", 332);
        var tips = Row(card, "Tips (kept on a pass)", "RewardCoins", 360);
        var earnedNow = Row(card, "Earned now", "EarnedNow", 388);
        var balance = Row(card, "Balance", "Balance", 416);
        // The offer centred above the two ways on, so the card stays balanced without it.
        var offer = VideoButton(card, "ExtraCustomerButton", 640, 464, 240, 60, "ONE MORE", gameplay.OnExtraCustomerOffer).Object;
        var levels = TapButton(card, "ReplayButton", LevelSprites.OrangeButton, 520, 536, 200, 60, "LEVELS", gameplay.OnReplayButton).Object;
        var tryAgain = TapButton(card, "TryAgainButton", LevelSprites.GreenButton, 760, 536, 200, 60, "TRY AGAIN", gameplay.OnTryAgainButton).Object;
        tryAgain.AddComponent<FocusFirst>();
        // Without the offer the card closes up around the rows and the two ways on.
        var fit = card.AddComponent<OptionalRow>();
        fit.Row = offer;
        fit.Room = 40;
        fit.Below.AddRange([levels, tryAgain]);
        return (card, served, lost, earned, tips, earnedNow, balance, offer);
    }

    private static SceneObject BuildExtraCustomer(SceneObject dialogs, Gameplay gameplay)
    {
        var card = Card(dialogs, "ExtraCustomerDialog", "ONE MORE CUSTOMER?", 360);
        Text(card, "Message", "Watch a short video and one more", 640, 300, 480, 32, 22, Ink);
        Text(card, "Message2", "customer comes to the right window.", 640, 334, 480, 32, 22, Ink);
        Button? video = null;
        video = VideoButton(card, RewardOffers.ExtraCustomerButton, 640, 440, 260, 64, "WATCH VIDEO", () =>
        {
            gameplay.OnRewardedClick(video!.Object);
            RewardedVideo.Show(gameplay.OnRewardExtraCustomer);
        });
        TapButton(card, "CloseButton", LevelSprites.CloseButton, 890, 206, 48, 48, "", gameplay.OnCrossBtnOnFail);
        return card;
    }

    /// <summary>
    /// A short card of 320 whose only way out is the back button; it has no values to fill in.
    /// </summary>
    private static SceneObject BuildUnavailable(SceneObject dialogs, Gameplay gameplay)
    {
        var card = Card(dialogs, "LevelUnavailable", "LEVEL UNAVAILABLE", 320);
        Text(card, "Message", "This level cannot be opened.", 640, 340, 480, 32, 24, Ink);
        TapButton(card, "BackButton", LevelSprites.OrangeButton, 640, 440, 200, 64, "BACK", gameplay.OnBackBtnPress);
        return card;
    }

    private static SceneObject BuildGetCoins(SceneObject dialogs, Gameplay gameplay)
    {
        var card = Card(dialogs, "GetCoinPanel", "FREE COINS", 300);
        Picture(card, "Coin", LevelSprites.Coin, 600, 350, 48, 48);
        // Fixed text that repeats the amount on the market's free-coins tile, so the two have to
        // be changed together.
        Text(card, "Amount", "+20", 670, 350, 100, 48, 40, Ink, TextAlign.Left);
        TapButton(card, "OkButton", LevelSprites.GreenButton, 640, 440, 200, 64, "OK", () =>
        {
            // The card and shade are looked up through gameplay at the time of the tap, as the
            // layout holding them does not exist yet when this handler is made. The shade is
            // hidden too, or it would go on blocking the market beneath.
            gameplay.GetCoinPanel.Hide();
            gameplay.upgradeBlackBG.Hide();
        });
        return card;
    }
}
