#!/usr/bin/env python3
"""Kill-and-continue soak: plays headless autoplay in one data folder, kills the process (SIGKILL) at
random moments and starts it again, checking after every kill that the stored save is whole, that no
banked score was lost and that the next run continued the saved board with its characters and score.

usage: kill_and_continue.py GAME_DLL [--minutes 30] [--seed 7] [--data-dir DIR]
"""
import argparse, json, os, random, re, signal, subprocess, sys, tempfile, time

def dump(dll, data):
    out = subprocess.run(["dotnet", dll, "--dump-prefs", "--data-dir", data], capture_output=True, text=True, check=True).stdout
    prefs = json.loads(out)
    torn = [k for k in prefs if ".corrupt" in k]
    record = json.loads(prefs["QzMergoSaveKey"]) if "QzMergoSaveKey" in prefs else None
    return prefs, record, torn

def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("dll")
    ap.add_argument("--minutes", type=float, default=30)
    ap.add_argument("--seed", type=int, default=7)
    ap.add_argument("--data-dir")
    a = ap.parse_args()
    rng = random.Random(a.seed)
    data = a.data_dir or tempfile.mkdtemp(prefix="zanyx-soak-")
    deadline = time.time() + a.minutes * 60
    kills = early = continued = mismatched = torn_seen = lost = 0
    max_board = 0
    top = 0
    expected = None  # (characters, score) of the board saved before the last kill
    runs = 0
    while time.time() < deadline:
        runs += 1
        log = open(os.path.join(data, f"run-{runs}.log"), "w")
        proc = subprocess.Popen(["dotnet", a.dll, "--headless", "--autoplay", "--seconds", "1000000", "--seed", str(rng.randrange(1 << 30)), "--data-dir", data],
                                stdout=log, stderr=subprocess.STDOUT)
        time.sleep(rng.uniform(5, 40))
        proc.send_signal(signal.SIGKILL)
        proc.wait()
        log.close()
        kills += 1
        text = open(os.path.join(data, f"run-{runs}.log")).read()
        began = re.search(r"Restored (\d+) saved characters and the score (\d+)", text)
        if expected is not None and expected[0] > 0 and not began:
            early += 1  # killed before the board was rebuilt; the next run must still find it
        elif expected is not None and expected[0] > 0:
            continued += 1
            got = (int(began.group(1)), int(began.group(2)))
            if got != expected:
                mismatched += 1
                print(f"run {runs}: expected board {expected}, restored {got}", file=sys.stderr)
        prefs, record, torn = dump(a.dll, data)
        torn_seen += len(torn)
        if record is None:
            print(f"run {runs}: no merge record", file=sys.stderr)
            lost += 1
            expected = None
            continue
        if record["topScore"] < top:
            lost += 1
            print(f"run {runs}: all-time sum fell from {top} to {record['topScore']}", file=sys.stderr)
        top = record["topScore"]
        board = [] if record["isClear"] else record["saveItems"]
        max_board = max(max_board, len(board))
        expected = (len(board), record["saveScore"] if board else 0)
    print(json.dumps({"minutes": a.minutes, "kills": kills, "continuedBoards": continued, "killedBeforeRebuilt": early,
                      "boardMismatches": mismatched, "tornRecords": torn_seen, "lostBankedScores": lost,
                      "largestSavedBoard": max_board, "allTimeScore": top, "session": record["session"] if record else None,
                      "dataDir": data}, indent=2))
    return 1 if mismatched or torn_seen or lost else 0

if __name__ == "__main__":
    sys.exit(main())
