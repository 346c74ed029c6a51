namespace ShortOrder.TestKit.Soak;

/// <summary>What a soak did: the levels it played, how each ended, and the player's side-steps on the way.</summary>
public sealed class SoakTally
{
    public int Levels { get; set; }

    public int Passed { get; set; }

    public int Failed { get; set; }

    /// <summary>Levels left from the pause dialog before their end.</summary>
    public int Left { get; set; }

    /// <summary>Coins the level panels paid into the balance, all levels together.</summary>
    public long PaidOut { get; set; }

    /// <summary>Things bought in the market or the upgrade shop: taps after which the balance was lower.</summary>
    public int Purchases { get; set; }

    public int PlannedTaps { get; set; }

    public int RandomTaps { get; set; }

    public int ButtonTaps { get; set; }

    public int BackPresses { get; set; }

    public int Pauses { get; set; }

    public int RateDialogs { get; set; }

    public int ExtraCustomerOffers { get; set; }

    public double GameSeconds { get; set; }

    public override string ToString() =>
        $"{Levels} levels: {Passed} passed, {Failed} failed, {Left} left from the pause; {PaidOut} coins paid out, {Purchases} purchases; " +
        $"{PlannedTaps} planned taps, {RandomTaps} random taps, {ButtonTaps} buttons, {BackPresses} back presses, {Pauses} pauses, " +
        $"{RateDialogs} rate dialogs, {ExtraCustomerOffers} extra-customer offers; {GameSeconds / 3600:0.0} h of game time";
}
