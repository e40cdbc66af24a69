using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Tools.Verbs;

/// <summary>
/// The names of every object of a battle scene, hidden ones included, with a shape held so that its menu exists:
/// what the lessons may name. Built on the headless host in a scratch player folder.
/// </summary>
static class SceneNames
{
    public static HashSet<string> OfBattle(string content)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        string data = Path.Combine(Path.GetTempPath(), "amalgo-check-" + Guid.NewGuid().ToString("N"));
        var host = new HeadlessHost();
        World.OnFault = null;
        try
        {
            App.ContentFolder = content;
            App.DataFolder = data;
            App.Prefs = new MemoryPrefs();
            App.Audio = new SilentAudio();
            Boot.Start(host.World);
            host.Frames();
            int lesson = ContentLibrary.Current.Levels.FirstOrDefault(l => l.GuideDialogues.Count > 0)?.ModeID ?? 0;
            LevelManager.Required.StartNewGame(lesson);
            host.FramesUntil(() => GameManager.Instance?.OperationState?.StateName == StateName.BuildingState, 600);
            ConstructHelper.GetElementTurretByQualityAndElement(ElementType.GOLD, 1).SetPreviewPlace();
            host.Frames();
            foreach (Node root in (List<Node>)[.. host.World.SceneRoots, .. host.World.PersistentRoots])
            {
                Collect(root, names);
            }
        }
        finally
        {
            try
            {
                host.Dispose();
            }
            catch (HeadlessLogError)
            {
                // The scene was built only to be read.
            }

            if (Directory.Exists(data))
            {
                Directory.Delete(data, true);
            }
        }

        return names;
    }

    static void Collect(Node node, HashSet<string> names)
    {
        names.Add(node.Name);
        foreach (Node child in node.Children)
        {
            Collect(child, names);
        }
    }
}
