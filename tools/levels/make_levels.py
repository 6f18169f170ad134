#!/usr/bin/env python3
"""Level designer: turns the rule table tools/levels/levels.txt into the level data
src/CounterRush.Game/data/GameData.json.

    python3 tools/levels/make_levels.py            write the data file
    python3 tools/levels/make_levels.py --check    exit 1 when the data file is not what the table gives,
                                                  or a sub-level of it breaks a rule of play
    python3 tools/levels/make_levels.py --check-data FILE
                                                  hold any level data file to the rules of play:
                                                  one line per sub-level the game would refuse
    python3 tools/levels/make_levels.py --summary  also print one line per sub-level
    python3 tools/levels/make_levels.py --compare REPORT.json
                                                  compare an autoplay campaign report with the
                                                  aimed margins; exit 1 where the bot falls short

The output depends on the table alone: customers are drawn from a small generator seeded by the
restaurant, level and sub-level, so the same table always gives the same bytes.
Only the standard library is used.
"""

from __future__ import annotations

import json
import re
import sys
from dataclasses import dataclass, field
from pathlib import Path

HERE = Path(__file__).resolve().parent
ROOT = HERE.parent.parent
TABLE = HERE / "levels.txt"
OUTPUT = ROOT / "src" / "CounterRush.Game" / "data" / "GameData.json"
DEFINITIONS = ROOT / "src" / "CounterRush.Game" / "restaurants"

KINDS = ("timed", "list")
MENUS = ("new", "all")
TARGETS = ("coins", "dishes", "likes")
SUB_LEVELS = 3


class TableError(Exception):
    pass


@dataclass
class Dish:
    id: str
    level: int
    coins: int
    seconds: int


@dataclass
class Row:
    line: int
    level: int
    sub: int
    kind: str
    seconds: int
    patience: int
    customers: int
    order: tuple[int, int]
    menu: str
    target: str
    share: int
    side: int
    key: int
    aim: int | None = None


@dataclass
class Restaurant:
    number: int
    name: str
    first: int = 0
    last: int = -1
    slots: int = 0
    stations: list[tuple[int, int, str]] = field(default_factory=list)
    dishes: dict[str, Dish] = field(default_factory=dict)
    intros: dict[int, str] = field(default_factory=dict)
    paces: dict[int, int] = field(default_factory=dict)
    rows: list[Row] = field(default_factory=list)


# ---- Reading the table ----------------------------------------------------------------------


def number(text: str, line: int, what: str) -> int:
    try:
        return int(text)
    except ValueError:
        raise TableError(f"line {line}: {what} should be a whole number, not {text!r}") from None


def span(text: str, line: int, what: str) -> tuple[int, int]:
    lo, _, hi = text.partition("-")
    a = number(lo, line, what)
    b = number(hi, line, what) if hi else a
    if b < a:
        raise TableError(f"line {line}: {what} {text!r} runs backwards")
    return a, b


def read_table(path: Path) -> list[Restaurant]:
    restaurants: list[Restaurant] = []
    current: Restaurant | None = None
    for n, raw in enumerate(path.read_text(encoding="utf-8").splitlines(), start=1):
        text = raw.split("#", 1)[0].strip()
        if not text:
            continue
        words = text.split()
        head = words[0]
        if head == "restaurant":
            if len(words) != 3:
                raise TableError(f"line {n}: write 'restaurant NUMBER NAME'")
            current = Restaurant(number(words[1], n, "the restaurant number"), words[2])
            restaurants.append(current)
            continue
        if current is None:
            raise TableError(f"line {n}: a 'restaurant' line must come first")
        if head == "levels" and len(words) == 2:
            current.first, current.last = span(words[1], n, "the level range")
        elif head == "order-slots" and len(words) == 2:
            current.slots = number(words[1], n, "the order slots")
        elif head == "station" and len(words) >= 4:
            current.stations.append((number(words[1], n, "the station position"),
                                     number(words[2], n, "the station level"), " ".join(words[3:])))
        elif head == "dish" and len(words) == 5:
            dish = Dish(words[1], number(words[2], n, "the dish level"), number(words[3], n, "the dish coins"),
                        number(words[4], n, "the dish seconds"))
            if dish.id in current.dishes:
                raise TableError(f"line {n}: dish {dish.id} is listed twice")
            current.dishes[dish.id] = dish
        elif head == "intro" and len(words) == 3:
            current.intros[number(words[1], n, "the intro level")] = words[2]
        elif head == "pace" and len(words) == 3 and words[2].endswith("%"):
            current.paces[number(words[1], n, "the pace level")] = number(words[2][:-1], n, "the pace")
        elif head.isdigit() and len(words) in (12, 13):
            current.rows.append(read_row(words, n))
        else:
            raise TableError(f"line {n}: cannot read {raw.strip()!r}")
    return restaurants


def read_row(w: list[str], n: int) -> Row:
    kind = w[2]
    if kind not in KINDS:
        raise TableError(f"line {n}: kind should be one of {', '.join(KINDS)}, not {kind!r}")
    seconds = 0 if w[3] == "-" else number(w[3], n, "the seconds")
    if (kind == "timed") != (seconds > 0):
        raise TableError(f"line {n}: a timed sub-level needs seconds above 0, a list sub-level '-'")
    target, share = w[8].lower(), w[9]
    if target not in TARGETS:
        raise TableError(f"line {n}: the target should be one of {', '.join(TARGETS)}, not {w[8]!r}")
    if not share.endswith("%"):
        raise TableError(f"line {n}: the target share should end in %, as in 75%")
    if w[7] not in MENUS:
        raise TableError(f"line {n}: menu should be one of {', '.join(MENUS)}, not {w[7]!r}")
    return Row(n, number(w[0], n, "the level"), number(w[1], n, "the sub-level"), kind, seconds,
               number(w[4], n, "the patience"), number(w[5], n, "the customers"), span(w[6], n, "the order size"),
               w[7], target, number(share[:-1], n, "the target share"), number(w[10], n, "the side rule"),
               number(w[11], n, "the key"), aim_of(w[12], n) if len(w) == 13 else None)


def aim_of(text: str, line: int) -> int:
    if not (text.startswith("+") and text.endswith("%")):
        raise TableError(f"line {line}: the aim is the margin the default bot should keep, as in +20%, not {text!r}")
    return number(text[1:-1], line, "the aim")


# ---- Checking the table ---------------------------------------------------------------------


def check(restaurants: list[Restaurant]) -> None:
    if not restaurants:
        raise TableError("the table names no restaurant")
    expected_first = 1
    for r in sorted(restaurants, key=lambda r: r.first):
        where = f"restaurant {r.number} ({r.name})"
        # A restaurant whose section is still being written may leave a stretch of levels out: they
        # are written empty, and the game refuses them when chosen. Sections never overlap.
        if r.first < expected_first:
            raise TableError(f"{where}: its levels start at {r.first}, the level before ends at {expected_first - 1}")
        expected_first = r.last + 1
        if r.slots < 1:
            raise TableError(f"{where}: order-slots must be at least 1")
        for i, (pos, level, name) in enumerate(r.stations):
            if pos != i:
                raise TableError(f"{where}: station positions must run 0, 1, 2 ... in order; {name} has {pos}")
            if not r.first <= level <= r.last:
                raise TableError(f"{where}: station {name} opens at level {level}, outside {r.first}-{r.last}")
        for dish in r.dishes.values():
            if not r.first <= dish.level <= r.last:
                raise TableError(f"{where}: dish {dish.id} starts at level {dish.level}, outside {r.first}-{r.last}")
        for level, dish_id in r.intros.items():
            dish = r.dishes.get(dish_id)
            if dish is None or dish.level != level:
                raise TableError(f"{where}: intro {level} {dish_id} must name a dish that starts at level {level}")
        seen: dict[tuple[int, int], Row] = {}
        for row in r.rows:
            at = f"line {row.line} (level {row.level}, sub-level {row.sub})"
            if not r.first <= row.level <= r.last or not 1 <= row.sub <= SUB_LEVELS:
                raise TableError(f"{at}: outside {where}'s levels {r.first}-{r.last}, sub-levels 1-{SUB_LEVELS}")
            if (row.level, row.sub) in seen:
                raise TableError(f"{at}: this sub-level is already on line {seen[row.level, row.sub].line}")
            seen[row.level, row.sub] = row
            if row.customers < 1:
                raise TableError(f"{at}: a sub-level needs at least one customer")
            if not 1 <= row.order[0] <= row.order[1] <= r.slots:
                raise TableError(f"{at}: orders must have 1 to {r.slots} dishes")
            if row.patience < 1:
                raise TableError(f"{at}: the patience must be above 0")
            if not 0 <= row.side <= 3:
                raise TableError(f"{at}: the side rule must be 0, 1, 2 or 3")
            if row.key not in (0, 1):
                raise TableError(f"{at}: the key is 1 or 0")
            if not 1 <= row.share <= 100:
                raise TableError(f"{at}: the target share must be between 1% and 100%")
            if row.menu == "new" and not new_dishes(r, row.level):
                raise TableError(f"{at}: menu 'new' on a level that introduces no dish")
        for level in range(r.first, r.last + 1):
            missing = [s for s in range(1, SUB_LEVELS + 1) if (level, s) not in seen]
            if missing:
                raise TableError(f"{where}: level {level} has no row for sub-level {', '.join(map(str, missing))}")
            keys = sum(seen[level, s].key for s in range(1, SUB_LEVELS + 1))
            if keys != 1:
                raise TableError(f"{where}: level {level} must carry its key on exactly one sub-level, not {keys}")


def new_dishes(r: Restaurant, level: int) -> list[Dish]:
    return [d for d in r.dishes.values() if d.level == level]


# ---- Making the levels ----------------------------------------------------------------------


class Draw:
    """xorshift32: small, and the same numbers in every Python."""

    def __init__(self, seed: int) -> None:
        self.state = (seed * 2654435761) & 0xFFFFFFFF or 1

    def next(self) -> int:
        x = self.state
        x ^= (x << 13) & 0xFFFFFFFF
        x ^= x >> 17
        x ^= (x << 5) & 0xFFFFFFFF
        self.state = x
        return x

    def below(self, n: int) -> int:
        return self.next() % n

    def weighted(self, items: list[tuple[str, int]]) -> str:
        pick = self.below(sum(w for _, w in items))
        for item, weight in items:
            if pick < weight:
                return item
            pick -= weight
        raise AssertionError("weights exhausted")


def menu_of(r: Restaurant, row: Row) -> list[tuple[str, int]]:
    if row.menu == "new":
        return [(d.id, 1) for d in new_dishes(r, row.level)]
    menu = []
    for d in r.dishes.values():
        if d.level > row.level:
            continue
        age = row.level - d.level
        menu.append((d.id, 4 if age == 0 else 2 if age < 4 else 1))
    return menu


def customers_of(r: Restaurant, row: Row) -> list[list[str]]:
    draw = Draw(r.number * 100_000 + row.level * 10 + row.sub)
    menu = menu_of(r, row)
    customers: list[list[str]] = []
    if row.sub == 1 and row.level in r.intros:
        customers.append([r.intros[row.level]])
    while len(customers) < row.customers:
        size = row.order[0] + draw.below(row.order[1] - row.order[0] + 1)
        order: list[str] = []
        choices = list(menu)
        for _ in range(size):
            dish = draw.weighted(choices)
            order.append(dish)
            if len(choices) > 1:  # no dish twice in one order while the menu allows it
                choices = [c for c in choices if c[0] != dish]
        customers.append(order)
    return customers


def pace_of(r: Restaurant, level: int) -> int:
    """Share (%) of the base seconds of work that the equipment a player can own by then needs."""
    pace = 100
    for from_level, share in sorted(r.paces.items()):
        if from_level <= level:
            pace = share
    return pace


def round_half_up(x: float) -> int:
    return int(x + 0.5)


def target_of(r: Restaurant, row: Row, customers: list[list[str]]) -> tuple[str, int, int]:
    totals = {
        "dishes": sum(len(c) for c in customers),
        "likes": len(customers),
        "coins": sum(r.dishes[d].coins for c in customers for d in c),
    }
    best = totals[row.target]
    return row.target, max(1, min(best, round_half_up(best * row.share / 100))), best


def work_seconds(r: Restaurant, row: Row, customers: list[list[str]], goal: int) -> int:
    """Rough seconds of kitchen work, customer by customer, until the target is reached."""
    reached = seconds = 0
    for c in customers:
        if reached >= goal:
            break
        seconds += sum(r.dishes[d].seconds for d in c)
        reached += {"dishes": len(c), "likes": 1, "coins": sum(r.dishes[d].coins for d in c)}[row.target]
    return seconds


def record_of(r: Restaurant, row: Row) -> tuple[dict, str]:
    customers = customers_of(r, row)
    target, goal, best = target_of(r, row, customers)
    work = work_seconds(r, row, customers, goal) * pace_of(r, row.level) // 100
    if row.kind == "timed" and work > row.seconds:
        raise TableError(f"line {row.line} (level {row.level}, sub-level {row.sub}): the target needs about "
                         f"{work} s of work, the clock gives {row.seconds} s")
    unlocks = [pos for pos, level, _ in r.stations if level <= row.level]
    record = {
        "Time": row.seconds,
        "Dishes": goal if target == "dishes" else 0,
        "Like": goal if target == "likes" else 0,
        "Coins": goal if target == "coins" else 0,
        "Review": row.key,
        "Customer Time": row.patience,
        "Side Target Number": row.side,
        "GP_NO": r.number,
        "Unlock Items": unlocks,
        "Customers": customers,
    }
    summary = (f"{row.level:3}.{row.sub} {row.kind:5} {row.seconds or '-':>4} patience {row.patience:3} "
               f"customers {len(customers):2} dishes {sum(len(c) for c in customers):2} "
               f"{target} {goal}/{best} work {work} s side {row.side}{' key' if row.key else ''}")
    return record, summary


# ---- The rules of play (the game's LevelRules, in the same words) ----------------------------

MAX_SECONDS = 3600
MAX_CUSTOMER_SECONDS = 600
MAX_CUSTOMERS = 100
MAX_DISHES_PER_ORDER = 4
MAX_COINS_PER_DISH = 100
MAX_DISH_ID_LENGTH = 32
MAX_SIDE_TARGET = 3
MAX_DEPTH = 64
MAX_TEXT_LENGTH = 4_000_000
INT_MIN, INT_MAX = -(2 ** 31), 2 ** 31 - 1


@dataclass
class Facts:
    """What the game's registry says of one restaurant (its RestaurantNDefinition.cs)."""
    number: int
    title: str
    built: bool
    slots: int
    stations: int
    dishes: list[str]


def registry() -> dict[int, Facts]:
    """The restaurants as the game's definitions state them, read from their source."""
    facts: dict[int, Facts] = {}
    for path in sorted(DEFINITIONS.glob("restaurant*/Restaurant*Definition.cs")):
        text = path.read_text(encoding="utf-8")

        def one(pattern: str) -> str:
            m = re.search(pattern, text)
            if m is None:
                raise TableError(f"{path.relative_to(ROOT)}: cannot find {pattern!r}")
            return m.group(1)

        def names(key: str) -> list[str]:
            return re.findall(r'"([^"]*)"', one(key + r"\s*=\s*\[([^\]]*)\]"))

        f = Facts(int(one(r"\bnumber\s*=\s*(\d+)")), one(r'\btitle\s*=\s*"([^"]*)"'),
                  re.search(r"\bbuild\s*=", text) is not None, int(one(r"\borderSlots\s*=\s*(\d+)")),
                  len(names("unlockItemsbyLevel")), names("dishes"))
        facts[f.number] = f
    if not facts:
        raise TableError(f"no restaurant definitions under {DEFINITIONS.relative_to(ROOT)}")
    return facts


class Unreadable(Exception):
    pass


def kind_of(value) -> str:
    if isinstance(value, dict):
        return "a record"
    if isinstance(value, list):
        return "a list"
    if value is None:
        return "null"
    if isinstance(value, bool):
        return f"the value {'true' if value else 'false'}"
    if isinstance(value, str):
        return "the text " + json.dumps(value, ensure_ascii=False)
    return f"the number {value}"


def positional(container, where: str) -> list:
    if isinstance(container, list):
        return container
    if isinstance(container, dict):
        return list(container.values())
    raise Unreadable(f"{where} is {kind_of(container)}, expected a list")


def at(container, index: int, where: str):
    items = positional(container, where)
    if not 0 <= index < len(items):
        entries = "1 entry" if len(items) == 1 else f"{len(items)} entries"
        raise Unreadable(f"{where} has {entries}, so there is no position {index}")
    return items[index]


def integer(value, where: str) -> int:
    # json.loads keeps 5.0 and 5e0 as floats; a whole number stays an int
    if isinstance(value, bool) or not isinstance(value, int):
        raise Unreadable(f"{where} is {kind_of(value)}, expected a whole number")
    if not INT_MIN <= value <= INT_MAX:
        raise Unreadable(f"{where} is the number {value}, outside the range of whole numbers")
    return value


def member(record, key: str, where: str):
    if not isinstance(record, dict):
        raise Unreadable(f"{where} is {kind_of(record)}, expected a record with named values")
    if key not in record:
        raise Unreadable(f'{where} has no "{key}"')
    return record[key]


def listed(value, where: str) -> list:
    if not isinstance(value, list):
        raise Unreadable(f"{where} is {kind_of(value)}, expected a list in [ ]")
    return value


def of(n: int, one: str, many: str) -> str:
    return f"{n} {one if n == 1 else many}"


def problem_of(record, where: str, facts: dict[int, Facts]) -> str | None:
    """The first rule of play the record breaks, as the game words it, or None."""
    def number(key: str) -> int:
        return integer(member(record, key, where), f'"{key}" of {where}')

    time = number("Time")
    if not 0 <= time <= MAX_SECONDS:
        return f'"Time" is {time}; a timed level runs 1 to {MAX_SECONDS} seconds, a customer-list level has 0'
    patience = number("Customer Time")
    if not 1 <= patience <= MAX_CUSTOMER_SECONDS:
        return f'"Customer Time" is {patience}, expected 1 to {MAX_CUSTOMER_SECONDS} seconds of patience'
    gp = number("GP_NO")
    restaurant = facts.get(gp)
    if restaurant is None:
        return f'"GP_NO" is {gp}, not a restaurant (0 to {max(facts)})'
    named = f"restaurant {restaurant.number + 1} ({restaurant.title})"
    side = number("Side Target Number")
    if not 0 <= side <= MAX_SIDE_TARGET:
        return f'"Side Target Number" is {side}, expected 0 (none) to {MAX_SIDE_TARGET}'
    review = number("Review")
    if review not in (0, 1):
        return f'"Review" is {review}, expected 1 (the sub-level earns the key) or 0'
    unlocks = listed(member(record, "Unlock Items", where), f'"Unlock Items" of {where}')
    for u, entry in enumerate(unlocks):
        position = integer(entry, f'"Unlock Items"[{u}] of {where}')
        if restaurant.built and not 0 <= position < restaurant.stations:
            if restaurant.stations == 0:
                return f'"Unlock Items"[{u}] is {position}, but {named} has no station to switch on'
            return f'"Unlock Items"[{u}] is {position}, not a station of {named} (positions 0 to {restaurant.stations - 1})'
    customers = listed(member(record, "Customers", where), f'"Customers" of {where}')
    if not customers:
        return '"Customers" is empty: a level needs at least one customer'
    if len(customers) > MAX_CUSTOMERS:
        return f'"Customers" lists {len(customers)} customers, more than the {MAX_CUSTOMERS} a level may send'
    slots = min(MAX_DISHES_PER_ORDER, restaurant.slots)
    dishes = 0
    for c, customer in enumerate(customers):
        order = listed(customer, f'"Customers"[{c}] of {where}')
        if not 1 <= len(order) <= slots:
            return f'"Customers"[{c}] orders {of(len(order), "dish", "dishes")}, expected 1 to {slots} (the order slots of {named})'
        for d, dish in enumerate(order):
            if not isinstance(dish, str):
                raise Unreadable(f'"Customers"[{c}][{d}] of {where} is {kind_of(dish)}, expected a text in quotes')
            if len(dish) > MAX_DISH_ID_LENGTH:
                return (f'"Customers"[{c}][{d}] is a text of {len(dish)} characters, '
                        f'longer than the {MAX_DISH_ID_LENGTH} of a dish name')
            if dish not in restaurant.dishes:
                return f'"Customers"[{c}][{d}] is {json.dumps(dish, ensure_ascii=False)}, not a dish of {named}'
        dishes += len(order)
    coins, dish_target, likes = number("Coins"), number("Dishes"), number("Like")
    most = dishes * MAX_COINS_PER_DISH
    for key, value, reach, what in (
            ("Coins", coins, most, f"the {most} coins {of(dishes, 'dish', 'dishes')} can pay at most"),
            ("Dishes", dish_target, dishes, f"the {of(dishes, 'dish', 'dishes')} the customers order"),
            ("Like", likes, len(customers), f"the {of(len(customers), 'customer', 'customers')} of the level")):
        if value < 0:
            return f'"{key}" is {value}, expected 0 (not the target) or more'
        if value > reach:
            return f'"{key}" is {value}, more than {what}'
    if coins == 0 and dish_target == 0 and likes == 0:
        return 'no main target: "Coins", "Dishes" and "Like" are all 0'
    return None


def deeper_than(text: str, limit: int) -> bool:
    depth, quoted, i = 0, False, 0
    while i < len(text):
        ch = text[i]
        if quoted:
            if ch == "\\":
                i += 1
            elif ch == '"':
                quoted = False
        elif ch == '"':
            quoted = True
        elif ch in "[{":
            depth += 1
            if depth > limit:
                return True
        elif ch in "]}":
            depth -= 1
        i += 1
    return False


def refusals(text: str, facts: dict[int, Facts]) -> list[str]:
    """One line per sub-level the game refuses, as the game says it; the whole file when it cannot be read."""
    if not text.strip():
        return ["the text is empty"]
    if len(text) > MAX_TEXT_LENGTH:
        return [f"the text is {len(text):,} characters long, more than the {MAX_TEXT_LENGTH:,} level data may be"]
    if deeper_than(text, MAX_DEPTH):
        return [f"the text is nested deeper than {MAX_DEPTH} levels"]
    try:
        root = json.loads(text)
    except ValueError as e:
        return [f"the text is not valid JSON ({e})"]
    try:
        table = at(root, 0, "the data")
        levels = len(positional(table, "the level table"))
    except Unreadable as e:
        return [str(e)]
    lines = []
    for level in range(1, levels):
        try:
            entries = at(table, level, "the level table")
            subs = min(SUB_LEVELS, len(positional(entries, f"level {level}")))
        except Unreadable as e:
            lines += [f"Level {level}, sub-level {sub} cannot be played: {e}" for sub in range(1, SUB_LEVELS + 1)]
            continue
        for sub in range(1, subs + 1):
            try:
                record = at(at(entries, sub - 1, f"level {level}"), 0, f"level {level}, sub-level {sub}")
                why = problem_of(record, f"the record of level {level}, sub-level {sub}", facts)
            except Unreadable as e:
                why = str(e)
            if why is not None:
                lines.append(f"Level {level}, sub-level {sub} cannot be played: {why}")
    return lines


# ---- Writing --------------------------------------------------------------------------------


def dump(value) -> str:
    return json.dumps(value, ensure_ascii=False, separators=(", ", ": "))


def render(restaurants: list[Restaurant]) -> tuple[str, list[str]]:
    records: dict[tuple[int, int], dict] = {}
    summary: list[str] = []
    last = 0
    for r in sorted(restaurants, key=lambda r: r.first):
        last = max(last, r.last)
        for row in sorted(r.rows, key=lambda x: (x.level, x.sub)):
            record, line = record_of(r, row)
            records[row.level, row.sub] = record
            summary.append(line)
    out = ["[", "  [", "    [],"]
    for level in range(1, last + 1):
        if (level, 1) not in records:
            # A restaurant whose section is still to come: its levels hold no sub-level yet.
            out.append("    []" + ("," if level < last else ""))
            continue
        out.append("    [")
        for sub in range(1, SUB_LEVELS + 1):
            rec = records[level, sub]
            fields = [f"{dump(k)}: {dump(v)}" for k, v in rec.items() if k not in ("Unlock Items", "Customers")]
            out.append("      [{")
            out.append("        " + ", ".join(fields) + ",")
            out.append(f"        \"Unlock Items\": {dump(rec['Unlock Items'])},")
            out.append(f"        \"Customers\": {dump(rec['Customers'])}")
            out.append("      }]" + ("," if sub < SUB_LEVELS else ""))
        out.append("    ]" + ("," if level < last else ""))
    out += ["  ]", "]", ""]
    return "\n".join(out), summary


def compare(restaurants: list[Restaurant], report_path: str) -> int:
    """Prints the aimed and the reached margin of every sub-level in an autoplay report."""
    try:
        report = json.loads(Path(report_path).read_text(encoding="utf-8"))
        played = {(s["level"], s["sub"]): s for s in report["subLevels"]}
    except (OSError, ValueError, KeyError, TypeError) as e:
        print(f"{report_path}: not an autoplay report ({e})", file=sys.stderr)
        return 2
    short = 0
    print(f"{'sub-level':9}  {'aim':>5}  {'margin':>7}  result")
    for r in sorted(restaurants, key=lambda r: r.first):
        for row in sorted(r.rows, key=lambda x: (x.level, x.sub)):
            got = played.get((row.level, row.sub))
            if got is None or row.aim is None:
                continue
            margin = got["marginPercent"]
            below = got["result"] != "won" or margin < row.aim
            short += below
            print(f"{row.level:>6}-{row.sub}  {'+' + str(row.aim) + '%':>5}  {margin:>+6.0f}%  {got['result']}{'  <- short of the aim' if below else ''}")
    print(f"{short} sub-levels short of their aim")
    return 1 if short else 0


def check_data(path: Path) -> int:
    """Prints the sub-levels of a data file the game refuses; exit 1 when there is any, 2 when the file cannot be read."""
    try:
        text = path.read_text(encoding="utf-8")
        lines = refusals(text, registry())
    except (OSError, UnicodeDecodeError, TableError) as e:
        print(f"{path}: {e}", file=sys.stderr)
        return 2
    for line in lines:
        print(f"{path}: {line}", file=sys.stderr)
    return 1 if lines else 0


def main(argv: list[str]) -> int:
    if "--check-data" in argv:
        at_ = argv.index("--check-data")
        if at_ + 1 >= len(argv):
            print("--check-data needs a level data file", file=sys.stderr)
            return 2
        return check_data(Path(argv[at_ + 1]))
    try:
        restaurants = read_table(TABLE)
        check(restaurants)
        text, summary = render(restaurants)
    except TableError as e:
        print(f"{TABLE.relative_to(ROOT)}: {e}", file=sys.stderr)
        return 2
    json.loads(text)  # the writer's own output must parse
    try:
        refused = refusals(text, registry())
    except TableError as e:
        print(str(e), file=sys.stderr)
        return 2
    if refused:
        # The table gave levels the game would refuse: say so, and write nothing.
        for line in refused:
            print(f"{TABLE.relative_to(ROOT)}: {line}", file=sys.stderr)
        return 1
    if "--compare" in argv:
        at = argv.index("--compare")
        if at + 1 >= len(argv):
            print("--compare needs the report's JSON file", file=sys.stderr)
            return 2
        return compare(restaurants, argv[at + 1])
    if "--summary" in argv:
        print("\n".join(summary))
    if "--check" in argv:
        current = OUTPUT.read_text(encoding="utf-8") if OUTPUT.exists() else None
        if current != text:
            print(f"{OUTPUT.relative_to(ROOT)} is not what {TABLE.relative_to(ROOT)} gives; "
                  f"run python3 tools/levels/make_levels.py", file=sys.stderr)
            return 1
        return check_data(OUTPUT)
    OUTPUT.parent.mkdir(parents=True, exist_ok=True)
    OUTPUT.write_text(text, encoding="utf-8", newline="\n")
    print(f"wrote {OUTPUT.relative_to(ROOT)}: {len(summary)} sub-levels")
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
