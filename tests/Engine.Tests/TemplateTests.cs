namespace DouDiZhu.Engine.Tests;

public sealed class TemplateTests : StageTests
{
    [Fact]
    public void Templates_planned_aside_as_their_bundle_opens_build_as_those_planned_in_their_frame()
    {
        Template.PlansAside = true;
        try
        {
            var bundle = AssetBundle.Open(Stage.Pack(
                "aside",
                Stage.Entry("Shown", """<Node><Icon name="Logo" sprite="Common/Image/Backdrop/logo" /><Probe name="P" tag="p" /></Node>"""),
                Stage.Entry("Broken", "<Node><Nothing /></Node>"),
                Stage.Entry("Missing", """<Icon sprite="Common/Image/Backdrop/none" />""")))!;
            Thread.Sleep(200);

            for (int built = 0; built < 2; built++)
            {
                var root = bundle.Load<Template>("Shown")!.Instantiate();
                Assert.Equal("logo", root.Child("Logo").Get<Image>().Sprite?.Name);
                Assert.Equal("p", root.Child("P").Get<Probe>().Tag);
                Assert.Contains("'Nothing'", Assert.Throws<MarkupException>(() => bundle.Load<Template>("Broken")!.Instantiate()).Message);
            }
            Assert.Null(bundle.Load<Template>("Missing")!.Instantiate().Get<Image>().Sprite);
        }
        finally
        {
            Template.PlansAside = false;
        }
    }
}
