using System.Text.Json.Serialization;

namespace Thornwake.Game;

/// <summary>How far the account has come with one mission.</summary>
public sealed class MissionData(int id, int progress, bool isCompleted)
{
    public int MissionId = id;
    public int Progress = progress;
    public bool Complete = isCompleted;

    [JsonConstructor]
    public MissionData()
        : this(0, 0, false)
    {
    }
}
