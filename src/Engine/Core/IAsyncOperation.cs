namespace GolfGame.Engine.Core;

/// <summary>Work that finishes later (a load, a download); a routine that yields it resumes once it is done.</summary>
public interface IAsyncOperation
{
    /// <summary>True once the work has finished, successfully or not. Read on the main thread once per frame.</summary>
    bool IsDone { get; }
}
