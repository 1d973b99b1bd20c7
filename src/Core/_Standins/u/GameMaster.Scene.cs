namespace Core;

public partial class GameMaster
{
    /// <summary>Stand-in for the scene base until it reaches main.</summary>
    public class Scene
    {
        public GameMaster? Master;
        public SimpleRNG random = new(1);

        public User? user => GetContext<User>("User");

        public virtual T? GetContext<T>(string key) => default;
    }
}
