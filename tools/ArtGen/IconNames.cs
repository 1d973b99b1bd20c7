/*
 * Holds the tables that tie each icon name to a glyph, or a bottle shape, and a colour.
 * `IconArt.Pages` reads them by category, and the glyph strings are resolved much later, by the
 * switches in `Glyphs`, so the compiler checks neither the names nor the glyphs. The tables are
 * filled once, when the class is initialised, from the palette and the short colour names at the
 * top. Keys are case-sensitive, and because the entries use indexer syntax, a repeated key
 * silently replaces the earlier entry instead of failing.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>Which glyph and colour each named icon shows.</summary>
internal static class IconNames
{
    /// <summary>
    /// These must stay above the tables. Static initialisers run in the order they are written, so
    /// a table placed earlier would read a default `SKColor`, which is fully transparent, without
    /// any error. Inside this class `Dark` and `Shield` mean these colours, not the palette method
    /// or a glyph.
    /// </summary>
    private static readonly SKColor Gold = Palette.Gold, Steel = Palette.Steel, Fire = Palette.Element("Fire"), Water = Palette.Element("Water"),
        Earth = Palette.Element("Earth"), Wild = Palette.Element("Wild"), Dark = Palette.Element("Dark"), Bone = Palette.Bone, Red = Palette.Blood,
        Leather = Palette.Leather, Heal = Palette.Heal, Shield = Palette.Shield;

    /// <summary>
    /// Keys here are added to the names found in the inventory, so a new entry yields an icon under
    /// `BattleIcons/` even if nothing lists it. Entries may share a look: `Defence` and `Block` are
    /// identical, while `Startled` and `Taunt` use the same glyph and differ by colour alone. No
    /// plate is drawn behind these, so the colour has to stand out by itself.
    /// </summary>
    public static readonly Dictionary<string, (string Glyph, SKColor Colour)> Battle = new()
    {
        ["Attack"] = ("sword", Steel), ["Attack2"] = ("swords", Palette.Light(Fire, 0.2f)), ["Defence"] = ("shield", Palette.Block),
        ["Buff"] = ("up", Wild), ["Curse"] = ("skull", Dark), ["DevilArmor"] = ("spikeshield", Red), ["Fly"] = ("wing", Palette.Parchment),
        ["Thorn"] = ("thorns", Earth), ["Rage"] = ("rage", Palette.EmberHot), ["Alert"] = ("eye", Wild), ["Coin"] = ("coin", Gold),
        ["Heal"] = ("heartplus", Heal), ["Howl"] = ("howl", Steel), ["Release"] = ("brokenchain", Steel), ["Revive"] = ("ankh", Gold),
        ["Scale"] = ("scale", Water), ["Spores"] = ("spores", SKColor.Parse("#B0C050")), ["Startled"] = ("exclaim", Wild), ["Unknown"] = ("question", Palette.Parchment),
        ["Poison"] = ("acid", SKColor.Parse("#90E040")), ["Bleed"] = ("drop", Red), ["Stun"] = ("star", Wild), ["Sleep"] = ("moon", Water), ["Taunt"] = ("exclaim", Red),
        ["Shield"] = ("barrier", Shield), ["Block"] = ("shield", Palette.Block),
    };

    /// <summary>
    /// Looked up for items whose names begin with neither `potion_` nor `rune_`; the `art_` prefix
    /// itself is not tested. An entry that no inventory item names is simply not drawn. What the
    /// colour affects depends on the glyph: for `ring` the band is always gold, so `art_charm` and
    /// `art_rustcharm` differ in their stones, and for `bottle` it is the liquid.
    /// </summary>
    public static readonly Dictionary<string, (string Glyph, SKColor Colour)> Artifacts = new()
    {
        ["art_summonbell"] = ("bell", Gold), ["art_charm"] = ("ring", Heal), ["art_goldticket"] = ("scroll", Gold), ["art_hiddenmap"] = ("map", Palette.Parchment),
        ["art_oldcoin"] = ("coin", SKColor.Parse("#B08850")), ["art_explorerpack"] = ("pack", Leather), ["art_ironheart"] = ("heart", Steel), ["art_bloodpact"] = ("scroll", Red),
        ["art_luckypouch"] = ("bag", Earth), ["art_lunchbox"] = ("chest", SKColor.Parse("#C08040")), ["art_monocle"] = ("eye", Gold), ["art_phoenix"] = ("feather", Fire),
        ["art_runebag"] = ("bag", Dark), ["art_smith"] = ("hammer", Steel), ["art_embercore"] = ("fireball", Palette.EmberHot), ["art_wardrum"] = ("drum", Red),
        ["art_glove"] = ("glove", Leather), ["art_bandolier"] = ("bottle", Red), ["art_grimoire"] = ("book", Dark), ["art_kettle"] = ("pot", Steel),
        ["art_flamebanner"] = ("flag", Fire), ["art_idol"] = ("idol", Gold), ["art_bell"] = ("bell", Steel), ["art_huntermark"] = ("mark", Earth),
        ["art_dice"] = ("dice", Palette.Parchment), ["art_letter"] = ("envelope", Palette.Parchment), ["art_innkey"] = ("key", Gold), ["art_wishstone"] = ("gem", Water),
        ["art_blessedcoin"] = ("coin", Palette.Light(Gold, 0.3f)), ["art_whistle"] = ("horn", Steel), ["art_warhorn"] = ("horn", Bone), ["art_smokeveil"] = ("smoke", SKColor.Parse("#8A8A9A")),
        ["art_harp"] = ("harp", Wild), ["art_rustcharm"] = ("ring", SKColor.Parse("#A0603A")), ["art_shufflerglove"] = ("cards", Wild), ["art_secondwind"] = ("wing", Heal),
        ["art_manaprism"] = ("prism", Water), ["art_packmule"] = ("pack", SKColor.Parse("#8A6A40")), ["art_eagleeye"] = ("eye", Earth), ["art_feathercloak"] = ("cloak", SKColor.Parse("#6A8AA0")),
        ["art_vampirefang"] = ("fang", Bone), ["art_thornmail"] = ("thorns", Steel), ["art_herbpouch"] = ("leaf", Heal), ["art_trophybelt"] = ("tooth", Bone),
        ["art_healercharm"] = ("heartplus", Heal), ["art_knightcrest"] = ("crest", Steel), ["art_arcanefocus"] = ("crystal", Dark), ["art_huntersmark"] = ("claw", Earth),
        ["art_paladinoath"] = ("sun", Gold), ["art_necrogrimoire"] = ("skull", SKColor.Parse("#80F0A0")),
    };

    /// <summary>
    /// The three parts go straight to `Glyphs.Potion`. The two strings fail differently: an unknown
    /// shape quietly becomes the round bottle, while an unknown mark throws when the potion is
    /// painted. The colour belongs to the liquid; marks are painted in parchment, so a pale liquid
    /// gives them little contrast. `potion_stew`, for example, is a jar of brown liquid with a
    /// small cooking pot on it.
    /// </summary>
    public static readonly Dictionary<string, (string Shape, SKColor Liquid, string Mark)> Potions = new()
    {
        ["potion_red"] = ("round", Red, "heart"), ["potion_blue"] = ("round", Water, "star"), ["potion_green"] = ("round", Heal, "leaf"),
        ["potion_elixir"] = ("flask", Gold, "sun"), ["potion_antidote"] = ("vial", SKColor.Parse("#A0F0E0"), "cross"), ["potion_blood"] = ("vial", SKColor.Parse("#7A0A18"), "drop"),
        ["potion_stew"] = ("jar", SKColor.Parse("#A0703A"), "pot"), ["potion_salve"] = ("jar", Heal, "heartplus"), ["potion_mirror"] = ("flask", SKColor.Parse("#C0D8F0"), "mirror"),
        ["potion_firebomb"] = ("round", Fire, "flame"), ["potion_poison"] = ("flask", SKColor.Parse("#80D030"), "skull"), ["potion_thunder"] = ("round", SKColor.Parse("#F0E060"), "bolt"),
        ["potion_dust"] = ("jar", SKColor.Parse("#C8B890"), "smoke"), ["potion_iron"] = ("flask", Steel, "shield"), ["potion_stall"] = ("vial", SKColor.Parse("#8090C0"), "hourglass"),
        ["potion_strength"] = ("round", SKColor.Parse("#E06030"), "up"), ["potion_flameoil"] = ("vial", Palette.EmberHot, "sword"), ["potion_chaos"] = ("flask", Dark, "spiral"),
        ["potion_prism"] = ("flask", SKColor.Parse("#F0A0E0"), "prism"), ["potion_swift"] = ("vial", SKColor.Parse("#60E0F0"), "wing"), ["potion_farsight"] = ("round", SKColor.Parse("#60A0F0"), "eye"),
        ["potion_mulligan"] = ("flask", Wild, "cards"), ["potion_rewind"] = ("round", SKColor.Parse("#B080F0"), "exchange"), ["potion_hourglass"] = ("vial", Gold, "hourglass"),
        ["potion_mirage"] = ("flask", SKColor.Parse("#90C0E0"), "smoke"), ["potion_seal"] = ("jar", SKColor.Parse("#6A4AA0"), "chain"), ["potion_lantern"] = ("jar", Palette.Ember, "lantern"),
        ["potion_horn"] = ("flask", Bone, "horn"),
    };

    /// <summary>
    /// The colour is used twice, for the glyph and for the glow on the stone plate behind it. A
    /// glyph that fixes some of its own colours, such as `hourglass`, still gets a glow in the
    /// colour given here.
    /// </summary>
    public static readonly Dictionary<string, (string Glyph, SKColor Colour)> Runes = new()
    {
        ["rune_dragonsword"] = ("sword", Fire), ["rune_swift"] = ("wing", SKColor.Parse("#60E0F0")), ["rune_cracked"] = ("brokenchain", Bone), ["rune_ember"] = ("flame", Fire),
        ["rune_tide"] = ("drop", Water), ["rune_bulwark"] = ("shield", Palette.Block), ["rune_guardian"] = ("crest", Shield), ["rune_giantslayer"] = ("greatsword", Red),
        ["rune_harmony"] = ("music", Heal), ["rune_reserve"] = ("hourglass", Wild), ["rune_echo"] = ("spiral", Water), ["rune_martyr"] = ("heart", Red),
        ["rune_keen"] = ("dagger", Steel), ["rune_bloodthirst"] = ("fang", Red), ["rune_storm"] = ("bolt", SKColor.Parse("#F0E060")), ["rune_hunter"] = ("bow", Earth),
        ["rune_mentor"] = ("book", Wild), ["rune_kinship"] = ("hands", Heal), ["rune_arcane"] = ("star", Dark), ["rune_greed"] = ("coins", Gold),
        ["rune_vanguard"] = ("up", Steel), ["rune_purity"] = ("sun", Palette.Parchment),
    };

    /// <summary>
    /// The prefixes `skill_`, `camp_` and `icon_` play no part in the lookup: names listed as skill
    /// icons in the inventory all come here and go to the `UserSkillIcons/` folder. The colour also
    /// tints the plate's gradient. With `campfire` it changes the flame but not the logs or the
    /// glow, which is how the resting icons of the different heroes are told apart.
    /// </summary>
    public static readonly Dictionary<string, (string Glyph, SKColor Colour)> Skills = new()
    {
        ["skill_shield_wall"] = ("barrier", Shield), ["skill_war_cry"] = ("horn", Red), ["skill_fireball"] = ("fireball", Fire), ["skill_frost_nova"] = ("snowflake", SKColor.Parse("#A0E0FF")),
        ["skill_volley"] = ("arrows", Earth), ["skill_scout_ahead"] = ("eye", Wild), ["skill_holy_light"] = ("sun", Gold), ["skill_aegis"] = ("crest", Shield),
        ["skill_plague"] = ("skull", SKColor.Parse("#90E040")), ["skill_blood_rite"] = ("drop", Red), ["skill_corrode"] = ("acid", SKColor.Parse("#A0D040")), ["skill_escape"] = ("boot", Leather),
        ["skill_lullaby"] = ("music", Dark), ["skill_mend"] = ("heartplus", Heal), ["skill_rally"] = ("flag", Red), ["skill_reshuffle"] = ("cards", Wild),
        ["camp_knight_rest"] = ("campfire", Palette.Ember), ["camp_mage_rest"] = ("campfire", Water), ["camp_ranger_rest"] = ("tent", Earth), ["camp_paladin_rest"] = ("campfire", Gold),
        ["camp_necro_rest"] = ("campfire", Dark), ["camp_drill"] = ("swords", Steel), ["camp_meditate"] = ("lotus", Water), ["camp_forage"] = ("leaf", Earth), ["camp_hunt"] = ("bow", Leather),
        ["camp_pray"] = ("hands", Gold), ["camp_dark_pact"] = ("skull", Red), ["icon_cook"] = ("pot", Palette.Ember), ["icon_forage"] = ("leaf", Earth), ["icon_rest"] = ("campfire", Palette.Ember),
    };

    /// <summary>
    /// Serves both the map icons and the world tokens of the inventory, and entries named by
    /// neither are not drawn. The `map_` prefix matters, because it keeps an icon out of the
    /// `MapIcons/` folder. `Unknown` also exists among the battle icons, but the folder keeps the
    /// two results apart. `icon_mystery_spent` repeats the glyph of `icon_mystery` in grey.
    /// </summary>
    public static readonly Dictionary<string, (string Glyph, SKColor Colour)> Map = new()
    {
        ["icon_battle"] = ("swords", Steel), ["icon_elite"] = ("skull", Red), ["icon_battle_deep"] = ("greatsword", SKColor.Parse("#B090D0")), ["icon_mystery"] = ("question", Wild),
        ["icon_village"] = ("house", Palette.Parchment), ["icon_camp"] = ("campfire", Palette.Ember), ["icon_chest"] = ("chest", SKColor.Parse("#B07A40")), ["icon_well"] = ("well", SKColor.Parse("#9A9AA8")),
        ["icon_altar"] = ("altar", SKColor.Parse("#8A8090")), ["icon_inn"] = ("mug", SKColor.Parse("#C0884A")), ["icon_potionshop"] = ("bottle", Red), ["icon_artifactshop"] = ("gem", Water),
        ["icon_exchange"] = ("exchange", Wild), ["icon_offer"] = ("offer", Gold), ["icon_boss"] = ("crown", Gold), ["icon_caravan"] = ("wagon", SKColor.Parse("#A07040")),
        ["icon_hoard"] = ("hoard", Gold), ["icon_mystery_spent"] = ("question", SKColor.Parse("#6A6470")), ["icon_forge"] = ("anvil", Steel), ["icon_shrine"] = ("pillar", Palette.Parchment),
        ["Unknown"] = ("question", Palette.Parchment),
        ["map_world1"] = ("tree", Earth), ["map_world2"] = ("tomb", SKColor.Parse("#8A8AA0")), ["map_world3"] = ("castle", SKColor.Parse("#A05040")),
    };

    /// <summary>
    /// This table alone decides which element icons exist: it is walked directly, without the
    /// inventory, so adding or removing an entry adds or removes an icon with no error. Icons are
    /// made in the order the dictionary yields them, not sorted. The colour serves the glyph, the
    /// rim and, darkened, the disc behind them.
    /// </summary>
    public static readonly Dictionary<string, (string Glyph, SKColor Colour)> Elements = new()
    {
        ["Fire"] = ("flame", Fire), ["Water"] = ("drop", Water), ["Earth"] = ("leaf", Earth), ["Wild"] = ("star", Wild), ["Dark"] = ("moon", Dark),
    };
}
