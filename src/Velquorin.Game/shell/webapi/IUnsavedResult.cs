namespace Velquorin.Game;

/// <summary>A component with a result that has yet to reach the record or the server. The window does not close on one.</summary>
interface IUnsavedResult
{
    bool IsUnsaved { get; }

    /// <summary>The device keeps the unsaved result meanwhile, and sends it at the next login here: a close loses nothing of it.</summary>
    bool IsKept => false;
}
