namespace Orvix.Engine.Tests;

public sealed class TransformTests : EngineTest
{
    [Fact]
    public void EveryObjectOfATreeReadsWhereItIsThroughMovesTurnsScalesAndNewParentsWhicheverWereReadBetween()
    {
        // A root with two children, one of them with a child of its own that changes parent now and then; between the
        // changes any one object is read, or none, so that some stay stale for many changes of those above them.
        var root = new SceneObject("Root");
        var left = new SceneObject("Left", root);
        var right = new SceneObject("Right", root);
        var leaf = new SceneObject("Leaf", left);
        SceneObject[] tree = [root, left, right, leaf];
        var random = new Random(11);
        for (int change = 0; change < 400; change++)
        {
            SceneObject moved = tree[random.Next(tree.Length)];
            switch (random.Next(4))
            {
                case 0: moved.LocalPosition = new Vector2(random.Next(-4, 5), random.Next(-4, 5)) / 2f; break;
                case 1: moved.LocalRotation = random.Next(-4, 5) * 45f; break;
                case 2: moved.LocalScale = new Vector2(random.Next(1, 4) * (random.Next(2) * 2 - 1), random.Next(1, 4)) / 2f; break;
                default: leaf.SetParent(leaf.Parent == left ? right : left, keepWorld: random.Next(2) == 0); break;
            }

            int read = random.Next(tree.Length + 1);
            if (read < tree.Length)
                Assert.Equal(WorkedOutAnew(tree[read]), tree[read].LocalToWorld);
        }

        foreach (SceneObject each in tree)
            Assert.Equal(WorkedOutAnew(each), each.LocalToWorld);
    }

    // The same object's matrix from a copy of its chain that nothing was read from before.
    private static Matrix3x2 WorkedOutAnew(SceneObject obj)
    {
        SceneObject? copy = null;
        foreach (SceneObject above in Enumerable.Reverse([.. Chain(obj)]))
            copy = new SceneObject("Copy", copy) { LocalPosition = above.LocalPosition, LocalRotation = above.LocalRotation, LocalScale = above.LocalScale };
        Matrix3x2 matrix = copy!.LocalToWorld;
        while (copy.Parent is not null)
            copy = copy.Parent;
        copy.Destroy();
        return matrix;
    }

    private static IEnumerable<SceneObject> Chain(SceneObject obj)
    {
        for (SceneObject? node = obj; node is not null; node = node.Parent)
            yield return node;
    }
}
