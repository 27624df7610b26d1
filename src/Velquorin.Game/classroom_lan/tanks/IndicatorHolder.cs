namespace Velquorin.Game;

/// <summary>The arrows around a tank that point at the other tanks.</summary>
sealed class IndicatorHolder : Component
{
    List<TargetIndicator> indicatorList = [];

    public void SetAllIndicators(List<NetCube> targets)
    {
        foreach (var (indicator, target) in indicatorList.Zip(targets))
        {
            indicator.target = target;
            indicator.Activate();
        }
    }

    protected override void OnCreated() => indicatorList = [.. Node.Children.Select(child => child.Get<TargetIndicator>()!)];
}
