namespace Velquorin.Game;

/// <summary>A component with a result that has yet to reach the record or the server. The window does not close on one.</summary>
interface IUnsavedResult
{
    bool IsUnsaved { get; }
}
