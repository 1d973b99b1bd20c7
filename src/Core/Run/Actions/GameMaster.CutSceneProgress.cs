namespace Core;

public partial class GameMaster
{
    /// <summary>Turns the page of the scripted event that the scene is, or lies below.</summary>
    public class CutSceneProgress : EventAction
    {
        public string? Text;
        [IntendTo(typeof(CutSceneOption))]
        public List<JsonData>? Options;
        public string? Img;

        public override GameMessage Execute(User user, Scene scene)
        {
            for (var s = scene; s != null; s = s.Parent)
                if (s is CutScene cut)
                    return cut.UpdateOptions(Text, Options, Img);
            throw new InvalidOperationException("Scene not matched");
        }
    }
}
