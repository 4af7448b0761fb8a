/*
 * Checks two authoring aids by stepping a test host: the playing of an action's effects from a
 * saved file, and the shaking of a camera that follows a target.
 */
using Thornwake.Authoring;

namespace Thornwake.Tests;

public sealed class EffectAidTests
{
    [Fact]
    public void The_test_player_spawns_each_due_effect_once_from_its_file_and_then_idles()
    {
        using var folder = new TempFolder();
        using var host = new TestHost();
        AuthoringFolder.Data = folder[""];
        Directory.CreateDirectory(folder["Resources/ED"]);
        // The file's name joins the character and the action that the player below is given.
        new charactercontainer
        {
            EffectSequences =
            [
                new()
                {
                    effectfilename = "burst",
                    localposition = Vector3.UnitX,
                    parentname = "Body/Coat",
                    byetime = 9f,
                    destroytime = 9f,
                },
                new() { time = 0.2f },
                new() { time = 5f, effectfilename = "burst", destroytime = 9f },
            ],
        }.Save(folder["Resources/ED/strawman_attack.xml"]);
        var player = Templates.Load("characters/strawman")!.Clone().Add(new testplay { action = "attack" });

        host.Step();
        Assert.Equal(Vector3.UnitX, player.Node.Child("Body/Coat/burst").LocalPosition);
        host.StepFor(6f);

        Assert.True(player.idle && player.Node.Require<ModelPlayer>().IsPlaying("idle"));
        // The step without an effect file still counts as done, while the one due at 5 stays
        // undone, the player being idle by then.
        Assert.Equal([true, true, false], player.ec!.EffectSequences.Select(step => step.check));
        Assert.Single(Scene.AllNodes(), node => node.Get<effect>() is not null);
    }

    [Fact]
    public void A_shaken_camera_returns_to_where_it_was_put()
    {
        using var host = new TestHost();
        var rig = new Node("Camera").Add(new cameratarget { target = new Node("Target") { Position = Vector3.UnitX } });
        host.Step();
        // Moved after the first step, so this is the place to return to.
        rig.Node.Position = -Vector3.UnitX;
        host.Step();

        (rig.useshake, rig.shakemoving) = (true, Vector3.UnitZ);
        host.Step(3);
        // The shake is added to that place once, not once per step: (-1, 0, 0) + (0, 0, 1).
        Assert.Equal(new(-1f, 0f, 1f), rig.Node.Position);

        rig.shakemoving = Vector3.Zero;
        host.Step(2);
        Assert.Equal(-Vector3.UnitX, rig.Node.Position);
        // The target lies towards positive X, so the camera still faces it.
        Assert.Equal(1f, rig.Node.Forward.X, 1e-5f);
    }
}
