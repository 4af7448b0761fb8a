namespace Thornwake.Authoring;

/// <summary>Three rows of scenery, one behind the other, that fill the view beyond a map's top edge.</summary>
public sealed class FarBackground
{
    private const string MaterialPath = "materials/backgound";
    private const string SpritesPath = "tiles/background";
    private const float CheckLineReach = 100f;

    private readonly PropertyBlock mpb = new();
    private readonly Matrix4x4[] positionArry = new Matrix4x4[1024];

    /// <param name="position">Its z is the depth of the near layer.</param>
    public FarBackground(Vector3 position)
    {
        nearPos = position;
        var material = Assets.Load<Material>(MaterialPath);
        foreach (var sprite in Sprite.LoadAll(SpritesPath))
        {
            mpb.SetTexture(Material.BaseMap, sprite.Texture);
            var quad = SequenceAnimation.SpriteToMesh(sprite, material);
            if (sprite.Name.Contains("front"))
            {
                nearMesh = quad;
            }
            else if (sprite.Name.Contains("middle"))
            {
                middleMesh = quad;
            }
            else if (sprite.Name.Contains("back"))
            {
                farMesh = quad;
            }
            else
            {
                Log.Error($"FarBackground: {sprite.Name}");
            }
        }
    }

    public Vector3 nearPos { get; set; }

    public MeshData? nearMesh { get; }

    public MeshData? middleMesh { get; }

    public MeshData? farMesh { get; }

    /// <summary>Whether to draw the sight lines that the layers are fitted between.</summary>
    public bool ShowsCheckLines { get; set; }

    /// <summary>Call it after the camera rig has moved for the frame.</summary>
    public void Render()
    {
        var rig = CameraParent.Instance;
        var (left, right) = (rig.worldCorners[CameraParent.FarLeft], rig.worldCorners[CameraParent.FarRight]);
        var eye = rig.mainCameraTransform.Position;
        var foot = new Vector3(eye.X, 0f, nearPos.Z);
        float far = left.Z - 1f;
        float middle = (nearPos.Z + far) / 2f;

        DrawLayer(farMesh, far, margin: 1);
        DrawLayer(middleMesh, middle, margin: 1);
        DrawLayer(nearMesh, nearPos.Z, margin: 0);
        if (ShowsCheckLines)
        {
            var top = Sight(left, nearPos.Z);
            DebugLines.Draw(left, right, Guides.Yellow);
            DebugLines.Draw(top.WithX(-CheckLineReach), top.WithX(CheckLineReach), Guides.Yellow);
            DebugLines.Draw(eye, Sight(foot, middle), Guides.Yellow);
            DebugLines.Draw(eye, Sight(foot, far), Guides.Yellow);
        }

        // Where the line through a point and the eye is at a depth.
        Vector3 Sight(Vector3 through, float z) => through + (eye - through) * ((z - through.Z) / (eye.Z - through.Z));

        void DrawLayer(MeshData? layer, float z, int margin)
        {
            var (bottom, top) = (Sight(foot, z).Y, Sight(left, z).Y);

            // While the map's edge is out of view there is no gap to fill.
            if (layer is not { mesh: { } mesh, materials: [{ } material, ..] } || top <= bottom)
            {
                return;
            }

            var size = mesh.Bounds.Max - mesh.Bounds.Min;
            float scale = (top - bottom) / size.Y;
            float step = scale * size.X;

            // A quad is centred on its column, so the one before the first whole step may reach into the view too.
            int first = Maths.FloorToInt(left.X / step) - margin;
            int count = Math.Clamp(Maths.FloorToInt(right.X / step) + 1 + margin - first + 1, 0, positionArry.Length);
            for (int i = 0; i < count; i++)
            {
                positionArry[i] = Matrix4x4.CreateScale(scale);
                positionArry[i].Translation = new((first + i) * step, (top + bottom) / 2f, z);
            }

            Draw.Instanced(mesh, 0, material, positionArry.AsSpan(0, count), mpb);
        }
    }
}
