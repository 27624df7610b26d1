namespace Velquorin.Game;

/// <summary>Runs the list that chooses between two hands and one.</summary>
sealed class abplayCount(Dropdown list) : Component
{
    public static void sethandPlay(int _type) => abacus_con.setHandPlayerType(_type);

    protected override void OnEnabled()
    {
        var choice = abacus_con.getSetPlayData();
        Log.Debug($"{choice}");
        list.SetValueSilently(choice);
    }
}
