namespace Thornwake.Content;

/// <summary>Where the corners of the camera's view meet the ground, from the point that the rig stands on.</summary>
/// <param name="Ahead">From the rig to the upper edge, along z.</param>
/// <param name="Behind">From the lower edge to the rig, along z.</param>
/// <param name="FarHalf">Half the width of the upper edge.</param>
/// <param name="NearHalf">Half the width of the lower edge.</param>
internal readonly record struct GroundCorners(float Ahead, float Behind, float FarHalf, float NearHalf)
{
    /// <summary>Writes the corners around a rig in the rig's order: far left, far right, near right, near left.</summary>
    public void Around(Vector3 rig, Span<Vector3> corners)
    {
        corners[CameraParent.FarLeft] = rig + new Vector3(-FarHalf, 0f, Ahead);
        corners[CameraParent.FarRight] = rig + new Vector3(FarHalf, 0f, Ahead);
        corners[CameraParent.NearRight] = rig + new Vector3(NearHalf, 0f, -Behind);
        corners[CameraParent.NearLeft] = rig + new Vector3(-NearHalf, 0f, -Behind);
    }
}
