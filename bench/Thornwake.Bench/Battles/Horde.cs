namespace Thornwake.Bench;

/// <summary>The monsters in the view of the running battle.</summary>
internal static class Horde
{
    private static UnitManager Units => ingamemanager.Instance.unitmanager;

    public static int OnScreen() =>
        Units.AllActors().Count(actor => actor is { team: Team.B, hp: > 0f } && Units.isContainScreen(actor));

    public static Vector3 PointInView()
    {
        var corners = CameraParent.Instance.worldCorners;
        float depth = Rng.Value;
        return Vectors.Lerp(
            Vectors.Lerp(corners[CameraParent.NearLeft], corners[CameraParent.FarLeft], depth),
            Vectors.Lerp(corners[CameraParent.NearRight], corners[CameraParent.FarRight], depth),
            Rng.Value);
    }

    /// <summary>Puts a plain chaser with a character's looks and numbers anywhere in view.</summary>
    public static Actor Spawn(int character, int level = 0)
    {
        var monster = new BaseMonster { team = Team.B, level = level };
        monster.init(PointInView(), character, SOTable.CharacterInfo.eType.JAKO, ActionNames.Idle, Direction.D);
        return monster;
    }
}
