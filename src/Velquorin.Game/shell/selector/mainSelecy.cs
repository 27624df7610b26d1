namespace Velquorin.Game;

/// <summary>The scene selector, which opens scenes directly and chooses the forms of Chinese characters.</summary>
sealed class mainSelecy : Component
{
    public Dropdown languageDropdown = null!;

    public void OnSetLanguage(int idx) => JianFanSwitch.Choose(idx);

    public void goSence(int index) => Scenes.Load(index);

    protected override void OnStart() => languageDropdown.SetValueSilently(JianFanSwitch.Choice);

    protected override void OnUpdate()
    {
        if (Input.Pressed(Key.Escape))
            Device.Quit();
    }
}
