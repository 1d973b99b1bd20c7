namespace Core;

public class CardStatBonus
{
    public int Atk;
    public int Rcv;

    /// <summary>Adds to "Atk" or "Rcv"; other names are ignored.</summary>
    public void AddStat(string name, int n)
    {
        if (name == "Atk")
            Atk += n;
        else if (name == "Rcv")
            Rcv += n;
    }
}
