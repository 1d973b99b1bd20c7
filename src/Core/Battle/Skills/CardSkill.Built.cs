namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        public partial class CardSkill
        {
            private BuiltSkill? _built;

            /// <summary>
            /// A copy with lists of its own (the JSON entries, never changed, are shared) and nothing built yet. A plain
            /// skill is made new, filling its own empty lists: a runtime clone costs several times more.
            /// </summary>
            public CardSkill Copy()
            {
                var copy = GetType() == typeof(CardSkill) ? new CardSkill() : CloneDerived();
                copy.Trigger = Trigger;
                copy.Pre = Fill(copy.Pre, Pre);
                copy.Effects = Fill(copy.Effects, Effects);
                copy.Post = Fill(copy.Post, Post);
                copy.Cndts = Fill(copy.Cndts, Cndts);
                return copy;
            }

            /// <summary>A derived skill's members as they are, with empty lists of its own and nothing built.</summary>
            private CardSkill CloneDerived()
            {
                var copy = (CardSkill)MemberwiseClone();
                copy._built = null;
                (copy.Pre, copy.Effects, copy.Post, copy.Cndts) = (new(), new(), new(), new());
                return copy;
            }

            private static List<JsonData> Fill(List<JsonData> empty, List<JsonData>? from)
            {
                if (from == null)
                    return null!;
                // Sized first, as a list grown from nothing takes room for four.
                empty.Capacity = from.Count;
                empty.AddRange(from);
                return empty;
            }

            /// <summary>
            /// The conditions and effects as objects, made from the JSON lists the first time they are needed and again
            /// whenever a list has been swapped or changed in length since.
            /// </summary>
            private BuiltSkill Built()
            {
                if (_built is { } b && b.Matches(this))
                    return b;
                return _built = new BuiltSkill(this);
            }

            private sealed class BuiltSkill
            {
                private readonly List<JsonData>? _cndts, _pre, _effects, _post;
                private readonly int _cndtCount, _preCount, _effectCount, _postCount;
                private readonly List<JsonData> _conditionJson;
                private readonly List<JsonData> _effectJson = new();
                private readonly CardSkillConditionChecker?[] _conditions;
                private readonly SkillExtension?[] _effectObjects;
                private readonly JsonData? _manaJson;
                private SkillExtension? _mana;
                public readonly bool SpendsGold;

                public BuiltSkill(CardSkill skill)
                {
                    (_cndts, _pre, _effects, _post) = (skill.Cndts, skill.Pre, skill.Effects, skill.Post);
                    (_cndtCount, _preCount, _effectCount, _postCount) = (Count(_cndts), Count(_pre), Count(_effects), Count(_post));
                    _conditionJson = skill.Cndts ?? [];
                    _conditions = new CardSkillConditionChecker?[_conditionJson.Count];
                    _effectJson.AddRange(skill.Pre ?? []);
                    _effectJson.AddRange(skill.Effects ?? []);
                    _effectJson.AddRange(skill.Post ?? []);
                    _effectObjects = new SkillExtension?[_effectJson.Count];
                    foreach (var effect in skill.Effects ?? [])
                    {
                        if (_manaJson == null && HasType(effect, SpendManaType))
                            _manaJson = effect;
                        SpendsGold |= HasType(effect, SpendGoldType);
                    }
                }

                /// <summary>True when a condition is a <see cref="CheckLeader"/>; conditions are made until one is.</summary>
                public bool IsLeader => _isLeader ??= FindLeader();

                private bool? _isLeader;

                private bool FindLeader()
                {
                    for (int i = 0; i < _conditions.Length; i++)
                        if (Condition(i) is CheckLeader)
                            return true;
                    return false;
                }

                public int ConditionCount => _conditions.Length;

                public int EffectCount => _effectObjects.Length;

                /// <summary>Made when first asked for, so a condition after one that fails is never made.</summary>
                public CardSkillConditionChecker Condition(int i) =>
                    _conditions[i] ??= SkillParts.Condition(_conditionJson[i]);

                public SkillExtension Effect(int i) => _effectObjects[i] ??= SkillParts.Effect(_effectJson[i]);

                public SkillExtension? ManaCost => _manaJson == null ? null : _mana ??= SkillParts.Effect(_manaJson);

                private static int Count(List<JsonData>? list) => list?.Count ?? -1;

                public bool Matches(CardSkill skill) =>
                    Same(skill.Cndts, _cndts, _cndtCount) && Same(skill.Pre, _pre, _preCount)
                    && Same(skill.Effects, _effects, _effectCount) && Same(skill.Post, _post, _postCount);

                private static bool Same(List<JsonData>? now, List<JsonData>? then, int count) =>
                    ReferenceEquals(now, then) && Count(now) == count;
            }
        }
    }
}
