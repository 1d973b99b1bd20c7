namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Stand-in for the crisis forecast until the turn loop arrives.</summary>
        public GameMessage CheckCrisis(bool countBlock) => new() { Type = (int)GMEvent.CrisisChecked, ["Crisis"] = false };

        /// <summary>Stand-in for sending a card to the used pile.</summary>
        public GameMessage ToUsed(Card card, bool fireEvent) => throw new NotImplementedException();

        /// <summary>Stand-in for returning a card into the deck at a random depth.</summary>
        public GameMessage ToDeckRandomIndex(Card card) => throw new NotImplementedException();

        /// <summary>Stand-in for vanishing a card from the battle.</summary>
        public GameMessage VanishCard(Card card, string animation) => throw new NotImplementedException();

        /// <summary>Stand-in for bringing back one vanished card.</summary>
        public GameMessage UnvanishCard(int index, out Card card) => throw new NotImplementedException();
    }
}
