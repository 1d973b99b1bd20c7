using Core;
using Engine.Host;
using Foundation;
using Util;
using View;
using View.Game;

namespace Game.Tests.Resume;

/// <summary>
/// Child process body: the game started headlessly on a data folder. It resumes the slot's run (or starts
/// one), writes "resumed COUNT STATE", then plays the fixture run from where the record stands, writing
/// "saved N" once a run file holding N actions is on disk, until the run is played out or it is killed.
/// </summary>
public static class RunChild
{
    public static int Run(string[] args)
    {
        var data = args[0];
        int blocks = int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);
        var services = Foundation.ViewServices.Headless(Path.Combine(data, "prefs.json"));
        Starter.SaveDirectory = () => Path.Combine(data, "SavesDir");
        using var host = new HeadlessHost { Services = services };
        host.Templates.Types.RegisterAssembly(typeof(Root).Assembly);
        using var frames = services.Attach(host);
        if (global::Game.Program.Start(host) is { } failure)
        {
            Console.Error.WriteLine(failure);
            return 1;
        }
        host.Step();
        var root = host.Scene.Root.GetComponentsInChildren<Root>().Single();
        root.Request(new Request { Type = RequestAction.ReqStartGame, Origin = root });
        var game = root.Game!;
        Settle(host, game);
        var master = game.gm!;
        Console.WriteLine($"resumed {master.gameSeed.UserActions!.Count} {master.StateJson()}");

        var sender = new Engine.Host.Node("Sender").AddComponent<Foundation.Node>();
        sender.Node.SetParent(game.Node);
        var actions = FixtureRun.Actions(blocks);
        for (int i = master.gameSeed.UserActions.Count; i < actions.Count; i++)
        {
            var message = new Message { Type = MessageEvent.CustomSceneAction, Origin = sender };
            foreach (var (key, value) in FixtureRun.Resolve(master, actions[i]))
                message[key] = value;
            var before = game.LastSessionSave;
            sender.NotifyUp(message);
            var saved = game.LastSessionSave;
            int count = master.gameSeed.UserActions.Count;
            Settle(host, game);
            if (!ReferenceEquals(saved, before))
            {
                while (!saved.IsCompleted)
                    host.Step();
                Console.WriteLine($"saved {count}");
            }
            Thread.Sleep(3);
        }
        Console.WriteLine("done");
        return 0;
    }

    private static void Settle(HeadlessHost host, GameScene game)
    {
        host.Step();
        while (game.IsPlaying || game.QueuedMessages > 0)
            host.Step();
    }
}
