using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Puzzles;

public sealed class SceneGadgetTests
{
    [Fact]
    public void TheDetectorsNeedleAndBeepFollowTheDistanceToTheBuriedObject()
    {
        using var world = QMWorld.Start();
        MetalDetector detector = null!;
        world.Scene("Beach", _ =>
        {
            var buried = new SceneObject("Box");
            buried.Transform.Position = new Vector3(50, 0, 0);
            var needle = new SceneObject("Needle");
            needle.AddComponent<AudioSource>().PlayOnAwake = false;
            detector = needle.AddComponent<MetalDetector>();
            detector.ObjTarget = buried;
            detector.audioSource = needle.GetComponent<AudioSource>();
        });
        world.Load("Beach");
        Player player = ZovuDededoz.player!;
        Assert.NotNull(detector.runtimeObj);

        world.Host.RunFrames(30);
        Assert.Equal(-3f, detector.NeedleX);
        Assert.Equal(0.6f, detector.audioSource!.Pitch, 3);

        detector.runtimeObj!.Transform.Position = player.Transform.Position;
        float last = detector.NeedleX;
        for (int step = 0; step < 400; step++)
        {
            world.Host.Step(0.02);
            Assert.InRange(detector.NeedleX - last, 0f, 0.3f + 1e-4f);
            last = detector.NeedleX;
        }

        // It stops within 0.01 of the mark, without passing it.
        Assert.InRange(detector.NeedleX, 2.88f, 2.89f);
        Assert.InRange(detector.audioSource.Pitch, 1.59f, 1.6f);
        Assert.Equal(0f, detector.NeedleSpeed);
    }

    [Fact]
    public void ThePhonesBlinkPhaseIsKeptInItsVariable()
    {
        using var world = QMWorld.Start();
        world.References.variablesManager!.vars.Add(
            new GVar { id = 32, label = "PhoneTimer", type = VariableType.Float, link = VarLink.CustomScript });
        PhoneRing phone = null!;
        world.Scene("Hall", _ =>
        {
            var ring = new SceneObject("Phone", typeof(RectTransform), typeof(UIText));
            phone = ring.AddComponent<PhoneRing>();
            phone.RingText = "RING";
            phone.fClock = 1f;
            phone.playOnStart = true;
        });
        world.Load("Hall");
        UIText text = phone.GetComponent<UIText>()!;
        Assert.True(text.Enabled);
        Assert.Equal("RING", text.Text);

        world.Host.RunFrames(66);
        Assert.False(text.Enabled);
        GVar timer = ZovuDededoz.variablesManager!.GetVariable(32)!;
        EventManager.OnDownloadVariable?.Invoke(timer, null);
        Assert.Equal(phone.fTimer, timer.floatVal);

        timer.floatVal = 0.25f;
        EventManager.OnUploadVariable?.Invoke(timer, null);
        Assert.Equal(0.25f, phone.fTimer);
    }
}
