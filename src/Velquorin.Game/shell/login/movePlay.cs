namespace Velquorin.Game;

/// <summary>Plays the intro on any screen and then opens the main menu.</summary>
sealed class movePlay : Component
{
    public void SetLan(int _index) => StartRoutine(PlayAndLeave(_index));

    static Routine PlayAndLeave(int index)
    {
        yield return Wait.For(Scenes.Canvas.Add(new IntroMovie()).Play(index));
        Scenes.Load(SceneIndex.Menu);
    }
}
