/*
 * Checks that calls made in the wrong lifecycle state throw a LifecycleException that names the
 * call, the state and the reason. Each row of Cases holds a scenario name with the values expected
 * in the exception, and Provoke switches on that name to make the offending call. The two are tied
 * only by the text of the name, so a new case needs both a row and a switch branch.
 */
using Engine.Host;

namespace Engine.Tests.Host;

public class WrongStateTests
{
    /// <summary>
    /// Columns are the scenario, the call as the exception reports it, the state of the object that
    /// refused, and a piece of the reason text.
    /// </summary>
    public static TheoryData<string, string, LifeState, string> Cases => new()
    {
        { "add component to destroyed node", "AddComponent", LifeState.Destroyed, "takes no new components" },
        { "reparent destroyed node", "SetParent", LifeState.Destroyed, "cannot be placed in the tree" },
        { "attach under destroyed node", "SetParent (as the new parent)", LifeState.Destroyed, "takes no children" },
        { "show destroyed node", "set Active", LifeState.Destroyed, "cannot be shown or hidden" },
        { "destroy twice", "Destroy", LifeState.Destroyed, "already been destroyed" },
        { "enable destroyed component", "set Enabled", LifeState.Destroyed, "cannot be switched on or off" },
        { "wait on destroyed component", "Delay", LifeState.Destroyed, "no more time to wait for" },
        { "wait outside a scene", "DelaySec", LifeState.Created, "not in a scene" },
        { "destroy the root", "Destroy", LifeState.Woken, "lives as long as its scene" },
        { "move the root", "SetParent", LifeState.Woken, "stays at the top" },
        { "add a component twice", "AddComponent", LifeState.Created, "already belongs to" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Refusal_names_the_call_the_state_and_the_reason(string scenario, string call, LifeState state, string reason)
    {
        var host = new HeadlessHost();
        // Assert.Throws accepts this exact exception type only, so an ArgumentException or any
        // other error from Provoke fails the case.
        var error = Assert.Throws<LifecycleException>(() => Provoke(host, scenario));
        Assert.Equal(call, error.Call);
        Assert.Equal(state, error.State);
        Assert.Contains(reason, error.Reason);
        // The message must carry the call and the state as well, since it may be all that a log
        // shows.
        Assert.Contains(call, error.Message);
        Assert.Contains(state.ToString(), error.Message);
    }

    private static void Provoke(HeadlessHost host, string scenario)
    {
        var dead = new Node("dead");
        var deadProbe = dead.AddComponent<Probe>();
        // Takes effect at once, even for a node that never joined a scene; no frame is needed
        // before the calls below are refused. It takes the node's probe with it.
        dead.Destroy();
        switch (scenario)
        {
            case "add component to destroyed node": dead.AddComponent<Probe>(); break;
            case "reparent destroyed node": dead.SetParent(host.Scene.Root); break;
            // The child is fresh, but the expected state is Destroyed: the refusal reports the
            // dead parent, which is why the call is given as "SetParent (as the new parent)".
            case "attach under destroyed node": new Node("child").SetParent(dead); break;
            // Even hiding is refused, though a destroyed node has nothing left to show.
            case "show destroyed node": dead.Active = false; break;
            case "destroy twice": dead.Destroy(); break;
            case "enable destroyed component": deadProbe.Enabled = false; break;
            case "wait on destroyed component": _ = deadProbe.Delay(10); break;
            // The loose node never joins the scene, so its probe is still Created and has no scene
            // to time the wait.
            case "wait outside a scene": _ = new Node("loose").AddComponent<Probe>().DelaySec(1); break;
            // The root is Woken as soon as the host exists, without any step.
            case "destroy the root": host.Scene.Root.Destroy(); break;
            case "move the root": host.Scene.Root.SetParent(new Node()); break;
            case "add a component twice":
                var probe = new Probe();
                new Node("a").AddComponent(probe);
                // Only this second attachment is refused. Node a is outside the scene, so the
                // probe is still Created when b asks for it.
                new Node("b").AddComponent(probe);
                break;
            // A scenario without a branch ends here and fails its test with the unmatched name.
            default: throw new ArgumentOutOfRangeException(nameof(scenario), scenario, null);
        }
    }
}
