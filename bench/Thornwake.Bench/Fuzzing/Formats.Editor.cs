/*
 * Damages samples of the formats that the authoring code reads and writes, then loads and uses the
 * result. An XML case picks one of four attempts; each builds a sound sample object, which TryForm
 * saves, damages as text, loads again and passes to that attempt's own action. The sheet and PNG
 * attempts start from stored sample files instead. An attempt returns false for the exception type
 * named in its Passes call or for a form that loads as null; other exceptions leave it.
 */
using System.Text;
using Thornwake.Authoring;

namespace Thornwake.Bench;

// The files that only the authoring tools read.
internal static partial class Formats
{
    private const string SampleSheet = "samples/scenery";

    private static bool TryXml(Subject subject, Mutator mutator) => mutator.Pick<Attempt>(
        [TryActionXml, TryClipXml, TryEffectXml, TryEventsXml])(subject, mutator);

    private static bool TryActionXml(Subject subject, Mutator mutator) =>
        TryForm(subject, mutator, SampleAction(subject), action =>
        {
            characterSOcontainer.charactercontainerFrom(action);
            subject.Show(
                node => Templates.Load(SpritesPool.SheetFolder + "strawman")!.Clone(node)
                    .Add(new testplay { action = "attack", ec = action }),
                frames: 8,
                frameTime: 0.1);
        });

    private static bool TryClipXml(Subject subject, Mutator mutator)
    {
        string name = mutator.Pick(Subject.Samples(uiUtil.uiAnimationPath, Assets.JsonExtension));
        return TryForm(subject, mutator, AssetJson.Read<animationcontainer>(Subject.Sample(name)), clip =>
            AnimationSoContainer.AnimationContainerFrom(clip));
    }

    private static bool TryEffectXml(Subject subject, Mutator mutator) => TryForm(
        subject, mutator, new effectcontainer { EffectSequences = SampleAction(subject).EffectSequences }, _ => { });

    private static bool TryEventsXml(Subject subject, Mutator mutator) =>
        TryForm(subject, mutator, new sequencecontainer { Events = [new(), new()] }, _ => { });

    private static charactercontainer SampleAction(Subject subject) =>
        charactercontainer.Load(subject.Write("sample.xml", Subject.Sample("samples/strawman_attack.xml")))!;

    /// <summary>What was loaded is saved again too.</summary>
    private static bool TryForm<T>(Subject subject, Mutator mutator, T sample, Action<T> use)
        where T : XmlForm<T>
    {
        // The empty file only provides a path, because the sample is an object that writes itself
        // there.
        string path = subject.Write("form.xml", []);
        sample.Save(path);
        File.WriteAllBytes(path, mutator.Text(Encoding.UTF8.GetBytes(File.ReadAllText(path))));
        T? form = null;
        // Use runs outside Passes, so a FileFault raised while saving or using the loaded form is
        // not taken for a refusal but leaves the method.
        return Passes<FileFault>(() => form = FileFault.Guard(path, XmlForm<T>.Load)) && Use(form, loaded =>
        {
            loaded.Save(path);
            use(loaded);
        });
    }

    private static bool TrySheetDescription(Subject subject, Mutator mutator)
    {
        string path = subject.Write("sheet", mutator.Text(Subject.Sample(SampleSheet + SheetDescription.Extension)));
        // Slicing, describing and packing all run inside Passes here, so a FileFault from a later
        // step counts as a refusal too.
        return Passes<FileFault>(() => FileFault.Guard(path, file =>
        {
            SpriteSlicer.LoadFile(file);
            foreach (var sprite in SpriteSlicer.sheets.Values)
            {
                SpriteSlicer.SheetSlice(sprite, [-8f, -20f]);
            }

            SpriteSlicer.Describe(file);
            // Only the description is damaged, so the packer meets odd slices over the sample's
            // own pixels.
            AtlasPacker.Pack(SpriteSlicer.sheets.Values, Png.Decode(Subject.Sample(SampleSheet + Png.Extension))).Write();
        }));
    }

    private static bool TryPng(Subject subject, Mutator mutator)
    {
        byte[] file = mutator.Png(Subject.Sample(SampleSheet + Png.Extension));
        return Passes<InvalidDataException>(() => ShowTexture(subject, Png.Decode(file)));
    }
}
