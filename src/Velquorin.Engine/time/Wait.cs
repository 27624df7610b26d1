namespace Velquorin.Engine;

/// <summary>What a routine yields to say when it goes on.</summary>
public abstract class Wait
{
}
