/*
 * Plays short scripts of steps on live scene objects and, beside them, on plain lists of names,
 * then checks that the engine's lists agree. A step's first character picks the action and the
 * rest names the object. Each action is done twice, once on the object and once on the expected
 * lists, where Wake appends and Sleep removes. After every step the three lists are compared by
 * name, and the number each entry holds is turned back into its position through the list's
 * JoinOrder.
 */
using Quarn;

namespace Orvix.Engine.Tests;

/// <summary>The bodies, colliders and agents are listed in the order they woke, whatever slept or left in between.</summary>
public sealed class WakeOrderTests : EngineTest
{
    private const string Mover = "{ layer: Actor, Body: {}, CircleCollider: { Radius: 0.5 }, NavAgent: {} }";
    private const string Wall = "{ layer: Map, BoxCollider: { Size: 2 } }";

    // Steps apart: "+x" makes a mover (a body, a collider and an agent), "=x" a wall (a collider alone), "-x" hides x,
    // "^x" shows it again, "<x" and ">x" turn its body off and on, "*x" destroys it.
    public static TheoryData<string> Steps => new()
    {
        "+a +b +c +d -a",
        "+a +b +c +d -c",
        "+a +b +c +d -d",
        "+a +b +c -b ^b -a",
        "+a +b +c -a -b ^a +d ^b -a -d",
        "+a +b -b -a +c ^a ^b -c -a",
        "+a +b +c <b >b -b ^b <a",
        "+a =w +b *a -w ^w *b =v -w",
        "+a +b +c +d -a -c -b ^c ^a *d -c ^b",
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_list_keeps_the_order_that_a_plain_list_would_and_each_number_stands_at_its_place(string steps)
    {
        Dictionary<string, SceneObject> made = [];
        List<string> bodies = [], colliders = [], agents = [];
        foreach (string step in steps.Split(' '))
        {
            string name = step[1..];
            switch (step[0])
            {
                case '+' or '=':
                    made[name] = Spawn(step[0] == '+' ? Mover : Wall, name);
                    Wake(made[name], name);
                    break;
                case '-':
                    made[name].SetActive(false);
                    Sleep(name);
                    break;
                case '^':
                    made[name].SetActive(true);
                    Wake(made[name], name);
                    break;
                case '*':
                    made[name].DestroyNow();
                    Sleep(name);
                    break;
                case '<':
                    made[name].Get<Body>().Enabled = false;
                    bodies.Remove(name);
                    break;
                default:
                    made[name].Get<Body>().Enabled = true;
                    // A body turned on again goes to the end of the bodies alone: after "+a +b +c
                    // <b >b" they read a, c, b while the colliders still read a, b, c.
                    bodies.Add(name);
                    break;
            }

            Assert.Equal(bodies, Physics.Bodies.Select(body => body.SceneObject.Name));
            Assert.Equal(colliders, Physics.Colliders.Select(collider => collider.SceneObject.Name));
            Assert.Equal(agents, Navigation.Agents.Select(agent => agent.SceneObject.Name));
            AssertNumbersAtTheirPlaces(Physics.BodyOrder, Physics.Bodies.Select(body => body.Listed));
            AssertNumbersAtTheirPlaces(Physics.ColliderOrder, Physics.Colliders.Select(collider => collider.Listed));
            AssertNumbersAtTheirPlaces(Navigation.AgentOrder, Navigation.Agents.Select(agent => agent.Listed));
        }

        // Whatever wakes joins at the end, not at its former place: "+a +b +c -b ^b -a" gives a,
        // c, b after ^b and c, b at the end.
        void Wake(SceneObject woken, string name)
        {
            // A wall has no body, and a body that is turned off stays out of the list though its
            // object wakes.
            if (woken.TryGet(out Body body) && body.Enabled)
                bodies.Add(name);
            colliders.Add(name);
            if (woken.TryGet(out NavAgent _))
                agents.Add(name);
        }

        void Sleep(string name)
        {
            // Remove leaves a list alone when the name is not in it, so walls and bodies already
            // turned off need no check.
            bodies.Remove(name);
            colliders.Remove(name);
            agents.Remove(name);
        }
    }

    /// <summary>
    /// The numbers need not be the positions themselves: IndexOf must map the first to 0, the
    /// second to 1 and so on, also after entries between them have left.
    /// </summary>
    private static void AssertNumbersAtTheirPlaces(JoinOrder order, IEnumerable<int> numbers) =>
        Assert.Equal(Enumerable.Range(0, numbers.Count()), numbers.Select(order.IndexOf));
}
