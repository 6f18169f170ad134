namespace CounterRush.Engine.Services;

/// <summary>
/// The persistent key/value store of typed values. Every set is durable when the call returns,
/// unless the store cannot write (<see cref="savingProblem"/>): then the value is kept for the run,
/// and written once the store can write again. A set never throws for a disk that fails.
/// A key never written reads as the caller's default.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>The notice for the player while sets cannot be written (they are kept in memory), or null while every set is saved.</summary>
    string? savingProblem => null;

    /// <summary>Tries again to write what is kept in memory only; cheap when nothing waits or it was tried a moment ago.</summary>
    void RetrySaving() { }
}
