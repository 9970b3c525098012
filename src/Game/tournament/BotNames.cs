/*
 * Supplies the words for BotFactoryController.CreateBotList, which draws one index into each list
 * and joins the two words. The draw's upper bound is the list's Count, so words can be added or
 * removed without touching the factory, but neither list may become empty, since index 0 would
 * then throw. Nothing checks a name against earlier ones, so two bots can share a name; their ids
 * tell them apart.
 */
namespace ZanyxMerge.Game.Tournament;

/// <summary>
/// The two word lists a bot's name is joined from, first word then second, without a space. Drawn by
/// position: a word that appears twice weighs double.
/// </summary>
public static class BotNames
{
    /// <summary>
    /// Each word starts with a capital, which marks the join: "Dark" and "Master" give
    /// "DarkMaster", or "DARKMASTER" when the factory's upper-case draw hits. "Magic", "Pixel",
    /// "Cyber" and "Dream" stand here twice and so come up twice as often as the others.
    /// </summary>
    public static readonly IReadOnlyList<string> First =
    [
        "Dark", "Shadow", "Ghost", "Dragon", "Fire", "Ice", "Storm", "Thunder", "Blade", "Ninja", "Warrior", "Hunter", "Wolf",
        "Lion", "Tiger", "Demon", "Cyber", "Neo", "Mega", "Ultra", "Alpha", "Omega", "Blood", "Night", "Sky", "Iron", "Steel",
        "Stone", "Magic", "Pixel", "Epic", "Pro", "King", "Queen", "Bunny", "Kitty", "Puppy", "Choco", "Candy", "Bubble",
        "Cookie", "Panda", "Peach", "Berry", "Sunny", "Cherry", "Muffin", "Tofu", "Lemon", "Honey", "Coco", "Pinky", "Fluffy",
        "Happy", "Jelly", "Lolly", "Fizzy", "Teddy", "Boba", "Mochi", "Donut", "Cute", "Sweet", "Mini", "Tiny", "Soft", "Warm",
        "Cool", "Fresh", "Bright", "Shiny", "Lucky", "Magic", "Dream", "Star", "Moon", "Sun", "Cloud", "Rain", "Snow", "Wind",
        "Ocean", "River", "Forest", "Garden", "Flower", "Rose", "Lily", "Violet", "Jade", "Ruby", "Golden", "Silver", "Crystal",
        "Pearl", "Diamond", "Gem", "Mystic", "Wonder", "Miracle", "Joy", "Peace", "Hope", "Faith", "Grace", "Angel", "Spirit",
        "Soul", "Heart", "Mind", "Dream", "Pixel", "Digital", "Cyber", "Neon", "Retro", "Classic", "Modern", "Future", "Space",
        "Cosmic", "Royal", "Noble", "Elite", "Prime", "Supreme", "Divine", "Sacred", "Holy", "Pure", "Clean", "Wild", "Free",
        "Bold", "Brave", "Strong", "Fast", "Quick", "Swift", "Smooth", "Gentle", "Sugar", "Sparkle", "Gummy", "Neko", "Kawaii",
        "Pompom", "Daisy", "Pudding",
    ];

    /// <summary>
    /// "Dash", "Jump" and "Play" are the doubled words here. Some words, such as "King" and
    /// "Storm", are in both lists, so a name like "KingKing" can come out.
    /// </summary>
    public static readonly IReadOnlyList<string> Second =
    [
        "Master", "Lord", "Knight", "Rider", "Breaker", "Boss", "King", "Queen", "Mage", "Wizard", "Samurai", "Assassin", "Bane",
        "Storm", "Flame", "Fang", "Strike", "Core", "Soul", "Eye", "Claw", "Wing", "Burn", "Cry", "Dash", "Pop", "Cake", "Star",
        "Love", "Smile", "Jump", "Dash", "Drop", "Play", "Dream", "Cloud", "Bun", "Berry", "Paw", "Spark", "Joy", "Cup", "Hug",
        "Choco", "Blast", "Bite", "Bean", "Puff", "Glow", "Shine", "Boo", "Fuzz", "Soda", "Pea", "Pie", "Fizz", "Leaf", "Hop",
        "Bling", "Nest", "Bop", "Wave", "Bounce", "Flip", "Spin", "Zoom", "Rush", "Crush", "Splash", "Wiggle", "Giggle", "Tap",
        "Swipe", "Click", "Touch", "Slide", "Roll", "Toss", "Catch", "Win", "Score", "Level", "Quest", "Game", "Play", "Fun",
        "Cool", "Wow", "Yay", "Go", "Run", "Jump", "Fly", "Swim", "Dance", "Sing", "Laugh", "Cheer", "Party", "Fest", "Time",
        "Zone", "Land", "World", "City", "Town", "Home", "Base", "Hub", "Spot", "Place",
    ];
}
