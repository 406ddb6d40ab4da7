/// <summary>
/// One control hint: its stored name, its words, when it is due and when the player has used what it explains.
/// The words are made as it appears, so they name the keys bound at that moment; <see cref="Begin"/> runs then
/// too, so a hint can note where things stood.
/// </summary>
public sealed record ControlHint(string Name, Func<string> Text, Func<Player, GamePlayUI, bool> Due, Func<Player, GamePlayUI, bool> Used)
{
    public Action<Player>? Begin { get; init; }

    /// <summary>The preference that says this profile has seen and used the hint.</summary>
    public string StoreKey => "HintDone" + Name;
}
